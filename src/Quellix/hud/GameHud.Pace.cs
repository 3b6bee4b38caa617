using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>Slow motion (held) and pause (a toggle) beside fast forward; the window plays the world at their pace.</summary>
public sealed partial class GameHud
{
    /// <summary>Pitch of the sound in slow motion: an octave down, as fast forward lifts it.</summary>
    public const float SlowMotionPitch = 0.5f;
    public const Key SlowMotionKey = Key.L;
    public const Key PauseKey = Key.P;

    private bool _slowHeld;
    private bool _slowByKey;

    public bool IsPaused => PlayPace.Of(world).Held;

    public void PressSlow()
    {
        _slowHeld = true;
        ApplyPace();
        ShowHeld(Lang.Top.Slow, true);
    }

    public void ReleaseSlow()
    {
        _slowHeld = false;
        _slowByKey = false;
        ApplyPace();
        ShowHeld(Lang.Top.Slow, false);
    }

    /// <summary>Holds the run where it is, or lets it go on from exactly there.</summary>
    public void ActionPause()
    {
        if (State is not (ControllerState.CameraAuto or ControllerState.CameraManual) && !IsPaused) return;
        SetPaused(!IsPaused);
        PlayButtonSound();
    }

    private void SetPaused(bool paused)
    {
        PlayPace.Of(world).Held = paused;
        foreach (var lang in new[] { JA, EN })
        {
            var top = _hud.Basic.Languages[lang].Top;
            top.PauseIcon.SpriteName = paused ? "play" : "pause";
            var t = HudTexts.For(lang);
            top.PauseCaption.FullText = paused ? t.Resume : t.Pause;
        }
        ShowHeld(Lang.Top.Pause, paused);
    }

    /// <summary>Fast forward wins over slow motion while both are held; the sound's pitch follows.</summary>
    private void ApplyPace()
    {
        var pace = PlayPace.Of(world);
        pace.Scale = _fastForwardHeld ? PlayPace.Fast : _slowHeld ? PlayPace.Slow : PlayPace.Normal;
        Sound?.ChangePitch(_fastForwardHeld ? FastForwardPitch : _slowHeld ? SlowMotionPitch : 1f);
    }

    /// <summary>Back to normal pace and not held: a run's pace ends with the run.</summary>
    private void ResetPace()
    {
        if (_slowHeld) ReleaseSlow();
        if (IsPaused) SetPaused(false);
    }

    /// <summary>L holds slow motion like its button, where the button is shown.</summary>
    private void SlowMotionByKey()
    {
        var input = world.Ui().Input;
        if (world.Ui().Root.HasTextFocus) return;
        bool offered = Lang.Top.Slow.ActiveInHierarchy;
        if (!_slowHeld && offered && input.IsKeyDown(SlowMotionKey))
        {
            PressSlow();
            _slowByKey = true;
        }
        else if (_slowByKey && (!input.IsKeyDown(SlowMotionKey) || !offered)) ReleaseSlow();
    }

    /// <summary>P toggles the pause in play and while held; true when the game is held (nothing else updates then).</summary>
    private bool HeldUpdate()
    {
        var ui = world.Ui();
        if (!ui.Root.HasTextFocus && ui.Input.WasKeyPressed(PauseKey) && (IsPaused || Lang.Top.Pause.ActiveInHierarchy)) ActionPause();
        return IsPaused;
    }
}
