using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The always-visible HUD: one root per language with the buttons round the course, and the finger hint.</summary>
internal static class BasicPanelLayout
{
    public const string FingerName = "drag_finger";
    private const float FingerSize = 110f;
    // The fingertip's place in the finger picture.
    private static readonly Vector2 FingerTip = new(0.47f, 0.06f);
    /// <summary>How far (design units) below and right of the route's end the fingertip rests.</summary>
    public static readonly Vector2 FingerTipGap = new(16, 14);
    /// <summary>The hint is see-through, so a cell it does lie over still shows.</summary>
    private const float FingerAlpha = 0.85f;

    public static Widget Build(UIScript hud)
    {
        var basic = new Widget("BasicPanel").Stretch();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var root = basic.Add(new Widget(lang).Stretch());
            root.Add(CrossKeyLayout.Build());
            root.Add(BottomBarLayout.Build(hud, t));
            TopBarLayout.AddTo(root, hud, t);
            root.Add(SelectorLayout.Build(hud, t));
            root.Add(DevPanelLayout.Build(hud, t));
        }
        basic.Add(new Sprite(FingerName, "finger") { Size = new Vector2(FingerSize), Pivot = FingerTip, Alpha = FingerAlpha, Active = false });
        return basic;
    }
}
