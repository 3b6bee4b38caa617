using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>How a run ended: the goal banner at the top, and the balloon beside the set where the chain stopped.</summary>
internal static class OutcomeLayout
{
    public const string BannerName = "GoalBanner";
    public const string BalloonName = "StallBalloon";
    public static readonly Vector2 BannerSize = new(520, 150);
    public const float BannerFromTop = 110f;
    /// <summary>Design units from the window's top to the banner's lower edge.</summary>
    public static float BannerFoot => BannerFromTop + BannerSize.Y;
    public const float BannerTitleFont = 64f;
    public const float BannerTimeFont = 32f;
    public static readonly Vector2 BalloonSize = new(380, 64);
    /// <summary>The balloon floats this far (HUD units) above the marked set's point on screen.</summary>
    public const float BalloonLift = 70f;

    public static readonly OutcomeTexts Ja = new("ゴール！", "タイム {0:0.00} 秒", "ここでチェーンが止まりました");
    public static readonly OutcomeTexts En = new("Goal!", "Time {0:0.00} s", "The chain stopped here");

    public static GoalBannerWidgets BuildBanner()
    {
        var banner = new Panel(BannerName) { Size = BannerSize, CornerRadius = HudStyle.CardRadius, Color = HudStyle.FastColor, ShadowDepth = HudStyle.CardShadow, Active = false };
        banner.AnchorTo(UiAnchor.Top, new Vector2(0, BannerFromTop));
        var title = banner.Add(HudWidgets.OnFace("Title", "", HudStyle.FastColor, BannerTitleFont, new Vector2(BannerSize.X - 40, BannerTitleFont * 1.3f), new Vector2(0, -22)));
        var time = banner.Add(HudWidgets.OnFace("Time", "", HudStyle.FastColor, BannerTimeFont, new Vector2(BannerSize.X - 40, BannerTimeFont * 1.3f), new Vector2(0, 42)));
        return new GoalBannerWidgets(banner, title, time);
    }

    public static StallBalloonWidgets BuildBalloon(GameHud hud)
    {
        var balloon = HudWidgets.TextPill(BalloonName, "", HudStyle.StopColor, BalloonSize, out var text, HudStyle.BodyFont);
        balloon.Active = false;
        balloon.OnClick(hud.ActionStallBalloon);
        return new StallBalloonWidgets(balloon, text);
    }
}

/// <summary>The outcome texts of one language; the time is a format with the seconds as {0}.</summary>
public sealed record OutcomeTexts(string Goal, string TimeFormat, string Stalled)
{
    public string Time(float seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TimeFormat, seconds);
}

internal sealed record GoalBannerWidgets(Panel Root, FittedLabel Title, FittedLabel Time);

internal sealed record StallBalloonWidgets(Button Root, FittedLabel Text);
