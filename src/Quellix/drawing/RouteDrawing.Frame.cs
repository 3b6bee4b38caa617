using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public sealed partial class RouteDrawing
{
    /// <summary>
    /// Every frame: a pinch zooms; a drawing finger is turned into a cell and the route follows it; the guide
    /// and the finger hint are brought up to date.
    /// </summary>
    public override void Update()
    {
        var input = world.Ui().Input;
        if (isPinch)
        {
            var amount = TwoFingerPinch.Amount(input, PinchFactor);
            if (amount == null) return;
            orbitCamera?.SetPinchZoomIn(amount.Value);
            UpdateFingerHint();
            return;
        }
        if (!isPress) return;
        if (input.TouchCount == 2)
        {
            isPress = false;
            isPinch = true;
            return;
        }

        var p = CellUnderFinger();
        if (p == null || p.Equals(lastGridPoint)) return;
        ChangeRoute(p);
        UpdateGuide(p);
        UpdateFingerHint();
    }

    /// <summary>The drawing point in lens pixels (origin bottom-left, y up): a finger moved up by 20 dp, the mouse where it is.</summary>
    public Vector3 getOffsetMousePosition()
    {
        var lens = ScreenPoint.WindowToLens(_pointer, world.Ui().Input.WindowSize);
        return new Vector3(lens.X, lens.Y + _pointerOffsetDp * world.Platform().ScreenScale(), 0);
    }

    /// <summary>The grid cell under the drawing point, or null when the ray meets no drawing surface inside the grid.</summary>
    private GridPoint? CellUnderFinger()
    {
        var cam = orbitCamera;
        if (cam == null) return null;
        var point = getOffsetMousePosition();
        ray = cam.camera.ScreenPointToRay(new Vector2(point.X, point.Y), world.Ui().Input.WindowSize);
        if (!ScreenPoint.Cast(world, ray, DrawingLayer, false, out hit)) return null;
        var (x, z) = CourseGrid.CellOf(hit.point.X, hit.point.Z);
        // The ground may reach beyond the grid: such hits name no tile.
        if (!CourseGrid.Contains(x, z)) return null;
        return new GridPoint(x, z);
    }

    private void ChangeRoute(GridPoint p)
    {
        if (lastGridPoint == null) enablePoints.Add(p);
        else if (enablePoints.Count >= 2 && p.Equals(enablePoints[^2])) rollBack();
        else TryExtend(lastGridPoint, p);
        Redraw();
    }

    /// <summary>Joins the route's end to p by an L-shaped path, x first, else z first; unchanged when both break the rules.</summary>
    private void TryExtend(GridPoint last, GridPoint p)
    {
        var beforePoint = enablePoints[^1];
        var path = CalcLine(last, p);
        calcFromTo(beforePoint, path);
        if (!check(path))
        {
            path = CalcLine2(last, p);
            calcFromTo(beforePoint, path);
            if (!check(path)) return;
        }
        enablePoints.AddRange(path);
        gameController?.extendLine();
    }

    /// <summary>Shows the guide when the finger rests next to the route's end on a cell that the route crosses straight.</summary>
    private void UpdateGuide(GridPoint p)
    {
        int i = enablePoints.IndexOf(p);
        if (i < 0 || enablePoints.Count == 0) { hideDotLine(); return; }
        var last = enablePoints[^1];
        if (p.isNeighbour(last) && enablePoints[i].isStraight()) showDotLine(last, p);
        else hideDotLine();
    }

    /// <summary>The finger hint at the route's end, in window pixels (y down); hidden for an empty route.</summary>
    private void UpdateFingerHint()
    {
        var gc = gameController;
        if (gc == null) return;
        var cam = orbitCamera;
        // While the mouse draws, its pointer already marks the route's end: the hint would only hide the cells there.
        bool mouseDrawing = isPress && _drawTouchId is { } id && Quellix.Engine.Input.TouchPoint.IsMouse(id);
        if (lastGridPoint == null || cam == null || mouseDrawing)
        {
            gc.updateWritePosition(false, HiddenHintPosition);
            return;
        }
        var end = new Vector3(lastGridPoint.x * Define.QUAD_SCALE_FACTOR, 0, lastGridPoint.z * Define.QUAD_SCALE_FACTOR);
        gc.updateWritePosition(true, ScreenPoint.WorldToWindow(cam.camera, end, world.Ui().Input.WindowSize));
    }
}
