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
        if (IsPinch)
        {
            var amount = TwoFingerPinch.Amount(input, PinchFactor);
            if (amount == null) return;
            orbitCamera?.SetPinchZoomIn(amount.Value);
            UpdateFingerHint();
            return;
        }
        if (!IsPress) return;
        if (input.TouchCount == 2)
        {
            IsPress = false;
            IsPinch = true;
            return;
        }

        var p = CellUnderFinger();
        if (p == null || p.Equals(LastGridPoint)) return;
        ChangeRoute(p);
        UpdateGuide(p);
        UpdateFingerHint();
    }

    /// <summary>The drawing point in lens pixels (origin bottom-left, y up): a finger moved up by 20 dp, the mouse where it is.</summary>
    public Vector3 GetOffsetMousePosition()
    {
        var lens = ScreenPoint.WindowToLens(_pointer, world.Ui().Input.WindowSize);
        return new Vector3(lens.X, lens.Y + _pointerOffsetDp * world.Platform().ScreenScale(), 0);
    }

    /// <summary>The grid cell under the drawing point, or null when the ray meets no drawing surface inside the grid.</summary>
    private GridPoint? CellUnderFinger()
    {
        var cam = orbitCamera;
        if (cam == null) return null;
        var point = GetOffsetMousePosition();
        Ray = cam.Camera.ScreenPointToRay(new Vector2(point.X, point.Y), world.Ui().Input.WindowSize);
        if (!ScreenPoint.Cast(world, Ray, DrawingLayer, false, out Hit)) return null;
        var (x, z) = CourseGrid.CellOf(Hit.point.X, Hit.point.Z);
        // The ground may reach beyond the grid: such hits name no tile.
        if (!CourseGrid.Contains(x, z)) return null;
        return new GridPoint(x, z);
    }

    private void ChangeRoute(GridPoint p)
    {
        if (LastGridPoint == null) EnablePoints.Add(p);
        else if (EnablePoints.Count >= 2 && p.Equals(EnablePoints[^2])) RollBack();
        else TryExtend(LastGridPoint, p);
        Redraw();
    }

    /// <summary>Joins the route's end to p by an L-shaped path, x first, else z first; unchanged when both break the rules.</summary>
    private void TryExtend(GridPoint last, GridPoint p)
    {
        var beforePoint = EnablePoints[^1];
        var path = CalcLine(last, p);
        CalcFromTo(beforePoint, path);
        if (!Check(path))
        {
            path = CalcLine2(last, p);
            CalcFromTo(beforePoint, path);
            if (!Check(path)) return;
        }
        EnablePoints.AddRange(path);
        gameController?.ExtendLine();
    }

    /// <summary>Shows the guide when the finger rests next to the route's end on a cell that the route crosses straight.</summary>
    private void UpdateGuide(GridPoint p)
    {
        int i = EnablePoints.IndexOf(p);
        if (i < 0 || EnablePoints.Count == 0) { HideDotLine(); return; }
        var last = EnablePoints[^1];
        if (p.IsNeighbour(last) && EnablePoints[i].IsStraight()) ShowDotLine(last, p);
        else HideDotLine();
    }

    /// <summary>The finger hint at the route's end, in window pixels (y down); hidden for an empty route.</summary>
    private void UpdateFingerHint()
    {
        var gc = gameController;
        if (gc == null) return;
        var cam = orbitCamera;
        // While the mouse draws, its pointer already marks the route's end: the hint would only hide the cells there.
        bool mouseDrawing = IsPress && _drawTouchId is { } id && Quellix.Engine.Input.TouchPoint.IsMouse(id);
        if (LastGridPoint == null || cam == null || mouseDrawing)
        {
            gc.UpdateWritePosition(false, HiddenHintPosition);
            return;
        }
        var end = new Vector3(LastGridPoint.X * Define.QuadScaleFactor, 0, LastGridPoint.Z * Define.QuadScaleFactor);
        gc.UpdateWritePosition(true, ScreenPoint.WorldToWindow(cam.Camera, end, world.Ui().Input.WindowSize));
    }
}
