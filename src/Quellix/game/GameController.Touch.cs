using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Touches on no control while editing and playing: a tap on a set's tap area opens the selector, a press on
/// the ground drags the view, two fingers zoom. The controller takes the touches whenever
/// <see cref="touchReceiverEnabled"/> is set and gives them up when it is cleared.
/// </summary>
public sealed partial class GameController : ITouchReceiver
{
    /// <summary>A press that moved the camera's target this far or more was a drag, not a tap.</summary>
    public const float TapMoveLimit = 3f;
    public const float PinchFactor = 0.3f;

    public bool isFloorDrag;
    public bool isFloorDrag2;
    public bool isPinch;
    public Vector3 prevDragFloorWorldPos;
    public bool isPressHitArea;
    public Vector3 firstPressWorldPos;
    public (Vector3 origin, Vector3 direction) ray;
    public RaycastInfo hit;

    // Window pixels (y down) of the touch being handled.
    private Vector2 _pointer;

    private Vector3 TargetPosition => orbit?.Target?.position ?? Vector3.Zero;

    /// <summary>A touch that landed on no control went down (true) or up (false).</summary>
    public void OnPress(bool isDown)
    {
        switch (state)
        {
            case STATE.EDIT:
                if (isDown) PressTapArea();
                else ReleaseTapArea();
                FloorPress(isDown);
                break;
            case STATE.CAMERA_MANUAL:
                FloorPress(isDown);
                break;
            default:
                if (!isDown) isPinch = false;
                break;
        }
    }

    /// <summary>That touch moved: two fingers zoom, one finger on the ground drags the view.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (state == STATE.DELETING) return;
        var cam = orbit;
        if (cam is { isOrbitOn: true } && world.Ui().Input.TouchCount == 2)
        {
            isFloorDrag = false;
            isFloorDrag2 = false;
            isPinch = true;
            return;
        }
        if (state is not (STATE.EDIT or STATE.CAMERA_MANUAL) || cam is not { isOrbitOn: true } || !isFloorDrag) return;
        hideSelectorIfAppear();
        isFloorDrag2 = true;
        if (PointerRay(DrawingLayer, false) && cam.Target != null)
            // The grabbed point stays under the finger: the target moves by the grab minus where the finger is now.
            cam.Target.position += prevDragFloorWorldPos - new Vector3(hit.point.X, 0, hit.point.Z);
    }

    private void PressTapArea()
    {
        isPressHitArea = PointerRay(TapLayer, true);
        if (isPressHitArea) firstPressWorldPos = TargetPosition;
    }

    private void ReleaseTapArea()
    {
        if (isPressHitArea)
        {
            if (PointerRay(TapLayer, true) && Vector3.Distance(TargetPosition, firstPressWorldPos) < TapMoveLimit)
            {
                world.Debug().Log("PressHit press:" + hit.gameObject.name);
                // The tap area hangs at "TapArea/TapAreaInner" under its set.
                hit.transform.parent?.parent?.gameObject.GetComponent<GimmickSet>()?.tapped();
                PlaySE(s => s.se_common_btn);
            }
        }
        else if (!isFloorDrag2) hideSelectorIfAppear();
        isPressHitArea = false;
    }

    private void FloorPress(bool isDown)
    {
        if (orbit is not { isOrbitOn: true })
        {
            if (!isDown) isPinch = false;
            return;
        }
        if (isDown)
        {
            if (PointerRay(DrawingLayer, false))
            {
                isFloorDrag = true;
                prevDragFloorWorldPos = new Vector3(hit.point.X, 0, hit.point.Z);
            }
            return;
        }
        isFloorDrag = false;
        isFloorDrag2 = false;
        isPinch = false;
    }

    /// <summary>Casts from the orbit camera through the pointer against one layer.</summary>
    private bool PointerRay(int layer, bool includeTriggers)
    {
        hit = default;
        if (orbitCamera == null || orbitCamera.gameObject.isDestroyed) return false;
        ray = ScreenPoint.RayThroughWindowPoint(orbitCamera, _pointer, world.Ui().Input.WindowSize);
        return ScreenPoint.Cast(world, ray, layer, includeTriggers, out hit);
    }

    /// <summary>Takes the unclaimed touches while the flag is set, gives them up once it is cleared.</summary>
    private void ClaimTouches()
    {
        var root = world.Ui().Root;
        if (touchReceiverEnabled)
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
