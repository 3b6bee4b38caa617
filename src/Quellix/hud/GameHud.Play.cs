using Quellix.Engine;
using Quellix.Engine.Input;
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

public sealed partial class GameHud
{
    public const float LeverSnapBackSeconds = 0.01f;
    public const float LeverSwitchSeconds = BottomBarLayout.LeverSnapSeconds;

    private bool _fastForwardHeld;
    private Vector2 _stickPointer;

    private PositionTween CameraLever => Lang.Bottom.CameraLever;
    private PositionTween EditLever => Lang.Bottom.EditLever;

    public void ActionPlay()
    {
        HideExplain2();
        ToController(c => c.Play());
        SnapLeversBack();
        Sound?.PlayRandomPlayBGM();
        PlayButtonSound();
    }

    /// <summary>A run starts with the camera following and editing off.</summary>
    private void SnapLeversBack()
    {
        foreach (var lever in new[] { CameraLever, EditLever })
        {
            lever.Duration = LeverSnapBackSeconds;
            lever.PlayReverse();
        }
    }

    public void ActionStop()
    {
        ResetPace();
        ToController(c => c.Stop());
        LoadingStart();
        PlayButtonSound();
    }

    public void ActionHome()
    {
        PlayButtonSound();
        if (world.Scenes.Contains(TitleSceneName)) world.SceneManager.LoadScene(TitleSceneName);
        else world.Debug().Log("no scene " + TitleSceneName + " to go back to");
    }

    public void ActionCameraMode()
    {
        var state = State;
        bool toManual = state == ControllerState.CameraAuto;
        var lever = CameraLever;
        lever.Duration = LeverSwitchSeconds;
        if (toManual) lever.PlayForward();
        else lever.PlayReverse();
        ToController(c => { if (toManual) c.ChangeManual(); else c.ChangeAuto(); });
        PlayButtonSound();
        if (toManual) CrossKeyAnimation();
    }

    public void ActionEditMode()
    {
        bool editing = State == ControllerState.Edit;
        var lever = EditLever;
        lever.Duration = LeverSwitchSeconds;
        if (!editing)
        {
            lever.PlayForward();
            ToController(c => c.Edit());
        }
        PlayButtonSound();
    }

    /// <summary>Bound to nothing that needs it; kept for the layout.</summary>
    public void ActionSpeed() { }

    public void PressFF()
    {
        _fastForwardHeld = true;
        ApplyPace();
        ShowFastForwardHeld(true);
    }

    public void ReleaseFF()
    {
        _fastForwardHeld = false;
        _fastForwardByKey = false;
        ApplyPace();
        ShowFastForwardHeld(false);
    }

    /// <summary>Scale of the fast-forward button while it is held: it looks pressed in for as long as the run is fast.</summary>
    public const float FastForwardHeldScale = 0.88f;
    /// <summary>How much darker a held button's face is than its own colour.</summary>
    public const float HeldDarken = 0.2f;
    // Each held button's own face colour, taken before its first press: the pressed look must give it back.
    private readonly Dictionary<Widget, UiColor> _faceColors = new();
    private bool _fastForwardByKey;

    private void ShowFastForwardHeld(bool held) => ShowHeld(Lang.Top.FastForward, held);

    private void ShowHeld(Widget button, bool held)
    {
        button.Scale = new System.Numerics.Vector2(held ? FastForwardHeldScale : 1f);
        if (!_faceColors.TryGetValue(button, out var face)) _faceColors[button] = face = button.Color;
        button.Color = held ? face.Darker(HeldDarken) : face;
    }

    /// <summary>F holds fast forward like the button, where the button is offered.</summary>
    private void FastForwardByKey()
    {
        var input = world.Ui().Input;
        if (world.Ui().Root.HasTextFocus) return;
        bool offered = Lang.Top.FastForward.ActiveInHierarchy;
        if (!_fastForwardHeld && offered && input.IsKeyDown(Key.F))
        {
            PressFF();
            _fastForwardByKey = true;
        }
        else if (_fastForwardByKey && (!input.IsKeyDown(Key.F) || !offered)) ReleaseFF();
    }

    public void PressZoomIn() => IsPressZoomIn = true;
    public void ReleaseZoomIn() => IsPressZoomIn = false;
    public void PressZoomOut() => IsPressZoomOut = true;
    public void ReleaseZoomOut() => IsPressZoomOut = false;

    public void PressJoystickOrbit() => IsDragJoystickOrbit = true;

    /// <summary>Where the finger on the stick is now (window pixels).</summary>
    public void FollowStickPointer(UiTouch touch) => _stickPointer = touch.ScreenPosition;

    public void ReleaseJoystickOrbit()
    {
        IsDragJoystickOrbit = false;
        Lang.Bottom.StickKnob.Position = Vector2.Zero;
        JoyStickOrbitVec = Vector2.Zero;
    }

    /// <summary>Every frame the stick is held: the knob follows the finger within its limit and turns the camera, per frame.</summary>
    private void MoveJoystickOrbit()
    {
        var local = JoyStickOrbit.ScreenToLocal(_stickPointer);
        float x = Math.Clamp(local.X, -JoyStickMoveLimit, JoyStickMoveLimit);
        float y = Math.Clamp(local.Y, -JoyStickMoveLimit, JoyStickMoveLimit);
        Lang.Bottom.StickKnob.Position = new Vector2(x, y);
        // The interface's y grows downwards; the deflection's y is up, so pushing up tilts the view down more.
        JoyStickOrbitVec = new Vector2(x / JoyStickMoveLimit, -y / JoyStickMoveLimit);
        if (CameraOrbit == null) return;
        CameraOrbit.WantedHorizontal -= JoyStickOrbitVec.X;
        CameraOrbit.WantedVertical += JoyStickOrbitVec.Y;
    }

    /// <summary>The back key: close the selector, else stop a run, else go back to the title.</summary>
    public void OnBackKey()
    {
        if (Lang.Selector.Root.Active)
        {
            CloseSelectorThroughController();
        }
        else if (State is ControllerState.CameraAuto or ControllerState.CameraManual) ActionStop();
        else ActionHome();
    }

    public void ActionTrash()
    {
        HideExplain2();
        ToController(c => c.Trash());
    }

    /// <summary>The trash button's picture: the countdown number above 0, the bomb in the player's language otherwise.</summary>
    public void UpdateBombSprite(int count)
    {
        var fig = Lang.Bottom.TrashFig;
        fig.SpriteName = count > 0
            ? "bomb_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : world.Platform().IsJP() ? "bomb" : "bomb" + "_en";
    }
}
