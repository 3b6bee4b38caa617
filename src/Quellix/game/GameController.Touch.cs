using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Touches on no control while editing and playing: a tap on a set's tap area opens the selector, a press on
/// the ground drags the view, two fingers zoom. The controller takes the touches whenever
/// <see cref="TouchReceiverEnabled"/> is set and gives them up when it is cleared.
/// </summary>
public sealed partial class GameController : ITouchReceiver
{
    /// <summary>A press that moved the camera's target this far or more was a drag, not a tap.</summary>
    public const float TapMoveLimit = 3f;
    public const float PinchFactor = 0.3f;

    public bool IsFloorDrag;
    public bool IsFloorDrag2;
    public bool IsPinch;
    public Vector3 PrevDragFloorWorldPos;
    public bool IsPressHitArea;
    public Vector3 FirstPressWorldPos;
    public (Vector3 origin, Vector3 direction) Ray;
    public RaycastInfo Hit;

    // Window pixels (y down) of the touch being handled.
    private Vector2 _pointer;

    private Vector3 TargetPosition => orbit?.Target?.position ?? Vector3.Zero;

    /// <summary>A touch that landed on no control went down (true) or up (false).</summary>
    public void OnPress(bool isDown)
    {
        switch (State)
        {
            case ControllerState.Edit:
                if (isDown) PressTapArea();
                else ReleaseTapArea();
                FloorPress(isDown);
                break;
            case ControllerState.CameraManual:
                FloorPress(isDown);
                break;
            default:
                if (!isDown) IsPinch = false;
                break;
        }
    }

    /// <summary>That touch moved: two fingers zoom, one finger on the ground drags the view.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (State == ControllerState.Deleting) return;
        var cam = orbit;
        if (cam is { IsOrbitOn: true } && world.Ui().Input.TouchCount == 2)
        {
            IsFloorDrag = false;
            IsFloorDrag2 = false;
            IsPinch = true;
            return;
        }
        if (State is not (ControllerState.Edit or ControllerState.CameraManual) || cam is not { IsOrbitOn: true } || !IsFloorDrag) return;
        HideSelectorIfAppear();
        IsFloorDrag2 = true;
        if (PointerRay(DrawingLayer, false) && cam.Target != null)
            // The grabbed point stays under the finger: the target moves by the grab minus where the finger is now.
            cam.Target.position += PrevDragFloorWorldPos - new Vector3(Hit.point.X, 0, Hit.point.Z);
    }

    private void PressTapArea()
    {
        IsPressHitArea = PointerRay(TapLayer, true);
        if (IsPressHitArea) FirstPressWorldPos = TargetPosition;
    }

    private void ReleaseTapArea()
    {
        if (IsPressHitArea)
        {
            if (PointerRay(TapLayer, true) && Vector3.Distance(TargetPosition, FirstPressWorldPos) < TapMoveLimit)
            {
                world.Debug().Log("PressHit press:" + Hit.gameObject.name);
                // The tap area hangs at "TapArea/TapAreaInner" under its set.
                Hit.transform.parent?.parent?.gameObject.GetComponent<PlacedSet>()?.Tapped();
                PlaySE(s => s.SeCommonButton);
            }
        }
        else if (!IsFloorDrag2) HideSelectorIfAppear();
        IsPressHitArea = false;
    }

    private void FloorPress(bool isDown)
    {
        if (orbit is not { IsOrbitOn: true })
        {
            if (!isDown) IsPinch = false;
            return;
        }
        if (isDown)
        {
            if (PointerRay(DrawingLayer, false))
            {
                IsFloorDrag = true;
                PrevDragFloorWorldPos = new Vector3(Hit.point.X, 0, Hit.point.Z);
            }
            return;
        }
        IsFloorDrag = false;
        IsFloorDrag2 = false;
        IsPinch = false;
    }

    /// <summary>Casts from the orbit camera through the pointer against one layer.</summary>
    private bool PointerRay(int layer, bool includeTriggers)
    {
        Hit = default;
        if (OrbitLens == null || OrbitLens.gameObject.isDestroyed) return false;
        Ray = ScreenPoint.RayThroughWindowPoint(OrbitLens, _pointer, world.Ui().Input.WindowSize);
        return ScreenPoint.Cast(world, Ray, layer, includeTriggers, out Hit);
    }

    /// <summary>Takes the unclaimed touches while the flag is set, gives them up once it is cleared.</summary>
    private void ClaimTouches()
    {
        var root = world.Ui().Root;
        if (TouchReceiverEnabled)
        {
            if (root.TouchReceiver != this) root.TouchReceiver = this;
        }
        else if (root.TouchReceiver == this) root.TouchReceiver = null;
    }

    public override void OnDestroy()
    {
        var root = world.Ui().Root;
        if (root.TouchReceiver == this) root.TouchReceiver = null;
    }

    void ITouchReceiver.OnTouchPress(UiTouch touch)
    {
        _pointer = touch.ScreenPosition;
        OnPress(true);
    }

    void ITouchReceiver.OnTouchDrag(UiTouch touch)
    {
        _pointer = touch.ScreenPosition;
        OnDrag(touch.ScreenDelta);
    }

    void ITouchReceiver.OnTouchRelease(UiTouch touch)
    {
        _pointer = touch.ScreenPosition;
        OnPress(false);
    }
}
