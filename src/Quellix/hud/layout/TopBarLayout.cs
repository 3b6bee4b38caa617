using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The menu button at the top left; play, stop and fast forward at the top right.</summary>
internal static class TopBarLayout
{
    private const float CaptionGap = 14f;
    private const float FastGap = 26f;

    public static void AddTo(Widget root, UIScript hud, HudTexts t)
    {
        float m = HudStyle.Margin, d = HudStyle.TopButton;
        var menu = root.Add(HudWidgets.Circle("btn_menu", "menu", HudStyle.MenuColor, d));
        menu.AnchorTo(UiAnchor.TopLeft, new Vector2(m, m));
        menu.Add(HudWidgets.Caption("Caption", t.Menu, new Vector2(0, d * 0.5f + CaptionGap)));
        menu.OnClick(hud.actionMenu);

        var play = root.Add(HudWidgets.Pill("btn_play", "play", t.Play, HudStyle.PlayColor, HudStyle.PlayPill));
        play.AnchorTo(UiAnchor.TopRight, new Vector2(-m, m));
        play.OnClick(hud.actionPlay);
        play.Active = false;

        var stop = root.Add(HudWidgets.Pill("btn_stop", "stop", t.Stop, HudStyle.StopColor, HudStyle.PlayPill));
        stop.AnchorTo(UiAnchor.TopRight, new Vector2(-m, m));
        stop.OnClick(hud.actionStop);
        stop.Active = false;

        // Where fast forward stands in play: the last run, played again as it was.
        var again = root.Add(HudWidgets.Circle("btn_replay", "replay", HudStyle.ReplayColor, d));
        again.AnchorTo(UiAnchor.TopRight, new Vector2(-m - HudStyle.PlayPill.X - FastGap, m + (HudStyle.PlayPill.Y - d) * 0.5f));
        again.Add(HudWidgets.Caption("Caption", t.WatchAgain, new Vector2(0, d * 0.5f + CaptionGap)));
        again.OnClick(hud.actionWatchAgain);
        again.Active = false;

        // Held, not clicked: the run is fast while the finger stays on it.
        var ff = root.Add(HudWidgets.Circle("btn_ff", "ff", HudStyle.FastColor, d));
        ff.AnchorTo(UiAnchor.TopRight, new Vector2(-m - HudStyle.PlayPill.X - FastGap, m + (HudStyle.PlayPill.Y - d) * 0.5f));
        ff.Add(HudWidgets.Caption("Caption", t.FastForward, new Vector2(0, d * 0.5f + CaptionGap)));
        ff.OnPress(hud.pressFF);
        ff.OnRelease(hud.releaseFF);
        ff.Active = false;

        // Left of fast forward: slow motion (held) and pause (a toggle).
        float row = m + (HudStyle.PlayPill.Y - d) * 0.5f;
        float slowX = -m - HudStyle.PlayPill.X - FastGap - d - FastGap;
        var slow = root.Add(HudWidgets.Circle("btn_slow", "slow", HudStyle.SlowColor, d));
        slow.AnchorTo(UiAnchor.TopRight, new Vector2(slowX, row));
        slow.Add(HudWidgets.Caption("Caption", t.SlowMotion, new Vector2(0, d * 0.5f + CaptionGap)));
        slow.OnPress(hud.pressSlow);
        slow.OnRelease(hud.releaseSlow);
        slow.Active = false;

        var pause = root.Add(HudWidgets.Circle("btn_pause", "pause", HudStyle.PauseColor, d));
        pause.AnchorTo(UiAnchor.TopRight, new Vector2(slowX - d - FastGap, row));
        pause.Add(HudWidgets.Caption("Caption", t.Pause, new Vector2(0, d * 0.5f + CaptionGap)));
        pause.OnClick(hud.actionPause);
        pause.Active = false;
    }
}
