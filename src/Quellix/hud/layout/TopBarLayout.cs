using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The menu button at the top left; play, stop and fast forward at the top right.</summary>
internal static class TopBarLayout
{
    private const float CaptionGap = 14f;
    private const float FastGap = 26f;
    private static float Margin => HudStyle.Margin;
    private static float Round => HudStyle.TopButton;
    /// <summary>The round buttons' row: centred on the play pill's height.</summary>
    private static float RowY => Margin + (HudStyle.PlayPill.Y - Round) * 0.5f;
    /// <summary>Fast forward's (and watch again's) place, left of the play pill.</summary>
    private static float FastX => -Margin - HudStyle.PlayPill.X - FastGap;
    /// <summary>Each round button left of fast forward is one button and one gap further.</summary>
    private static float NextLeft => Round + FastGap;
    private static Vector2 CaptionAt => new(0, Round * 0.5f + CaptionGap);

    public static TopBarWidgets AddTo(Widget root, GameHud hud, HudTexts t)
    {
        var menu = root.Add(HudWidgets.Circle("btn_menu", "menu", HudStyle.MenuColor, Round));
        menu.AnchorTo(UiAnchor.TopLeft, new Vector2(Margin, Margin));
        menu.Add(HudWidgets.Caption("Caption", t.Menu, CaptionAt));
        menu.OnClick(hud.ActionMenu);

        var play = root.Add(HudWidgets.Pill("btn_play", "play", t.Play, HudStyle.PlayColor, HudStyle.PlayPill));
        play.AnchorTo(UiAnchor.TopRight, new Vector2(-Margin, Margin));
        play.OnClick(hud.ActionPlay);
        play.Active = false;

        var stop = root.Add(HudWidgets.Pill("btn_stop", "stop", t.Stop, HudStyle.StopColor, HudStyle.PlayPill));
        stop.AnchorTo(UiAnchor.TopRight, new Vector2(-Margin, Margin));
        stop.OnClick(hud.ActionStop);
        stop.Active = false;

        // Where fast forward stands in play: the last run, played again as it was.
        var again = RoundButton(root, "btn_replay", "replay", HudStyle.ReplayColor, t.WatchAgain, FastX, out _, out _);
        again.OnClick(hud.ActionWatchAgain);

        // Held, not clicked: the run is fast while the finger stays on it.
        var ff = RoundButton(root, "btn_ff", "ff", HudStyle.FastColor, t.FastForward, FastX, out _, out _);
        ff.OnPress(hud.PressFF);
        ff.OnRelease(hud.ReleaseFF);

        // Left of fast forward: slow motion (held) and pause (a toggle).
        var slow = RoundButton(root, "btn_slow", "slow", HudStyle.SlowColor, t.SlowMotion, FastX - NextLeft, out _, out _);
        slow.OnPress(hud.PressSlow);
        slow.OnRelease(hud.ReleaseSlow);

        var pause = RoundButton(root, "btn_pause", "pause", HudStyle.PauseColor, t.Pause, FastX - 2 * NextLeft, out var pauseIcon, out var pauseCaption);
        pause.OnClick(hud.ActionPause);

        return new TopBarWidgets(menu, play, stop, again, ff, slow, pause, pauseIcon, pauseCaption);
    }

    /// <summary>A hidden round button of the play row with its caption under it, <paramref name="x"/> from the right edge.</summary>
    private static Button RoundButton(Widget root, string name, string glyph, UiColor color, string caption, float x, out Sprite icon, out FittedLabel label)
    {
        var b = root.Add(HudWidgets.Circle(name, glyph, color, Round, out icon));
        b.AnchorTo(UiAnchor.TopRight, new Vector2(x, RowY));
        label = b.Add(HudWidgets.Caption("Caption", caption, CaptionAt));
        b.Active = false;
        return b;
    }
}

/// <summary>The top bar's buttons; the pause button's icon and caption change with the pause.</summary>
internal sealed record TopBarWidgets(Button Menu, Button Play, Button Stop, Button Replay, Button FastForward, Button Slow, Button Pause,
    Sprite PauseIcon, FittedLabel PauseCaption);
