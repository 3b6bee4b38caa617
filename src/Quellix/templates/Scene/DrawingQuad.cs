using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Scene/Quad": one grid tile, a <see cref="GridQuad"/> with its thirteen visuals, all hidden at first: a dot for
/// a one-cell route, a half-line with an end dot for each side, the two straights, the four quarter arcs, and the
/// two crossings, each showing its second pass on top of a broken first pass.
/// </summary>
public static class DrawingQuad
{
    public const string Path = "Scene/Quad";

    /// <summary>Half the drawn cell: a little short of half a cell, so thin lines of ground show between tiles.</summary>
    private const float CellHalf = 0.465f;

    private static readonly Vector2 Top = new(0, 0.5f), Right = new(0.5f, 0), Bottom = new(0, -0.5f), Left = new(-0.5f, 0);

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var root = w.CreateObject("Quad");
        var q = root.AddComponent<GridQuad>();
        // The cell itself, always shown under the route visuals, so the grid reads as a grid of light tiles.
        var cell = w.CreateObject("Cell", root);
        cell.transform.localPosition = new Vector3(0, DrawingLook.VisualLift / 2, 0);
        Blocks.Draw(cell, new FlatBand(new Vector2(-CellHalf, 0), new Vector2(CellHalf, 0), 2 * CellHalf).Mesh, DrawingLook.Cell, MaterialLook.Unlit)
            .castShadows = false;
        q.ConnectCenter = Visual(w, root, "connect_Center", new FlatDisc(DrawingLook.DotRadius, Vector2.Zero).Mesh, DrawingLook.RouteEnd);
        q.ConnectTopCenter = Visual(w, root, "connect_TopCenter", HalfLine(Top), DrawingLook.Route);
        q.ConnectRightCenter = Visual(w, root, "connect_RightCenter", HalfLine(Right), DrawingLook.Route);
        q.ConnectBottomCenter = Visual(w, root, "connect_BottomCenter", HalfLine(Bottom), DrawingLook.Route);
        q.ConnectLeftCenter = Visual(w, root, "connect_LeftCenter", HalfLine(Left), DrawingLook.Route);
        q.StraightTopBottom = Visual(w, root, "straight_TopBottom", new FlatBand(Top, Bottom).Mesh, DrawingLook.Route);
        q.StraightLeftRight = Visual(w, root, "straight_LeftRight", new FlatBand(Left, Right).Mesh, DrawingLook.Route);
        // Each arc turns about the corner where its two sides meet, from the first side's midpoint to the second's.
        q.CurveTopRight = Visual(w, root, "curve_TopRight", Arc(new Vector2(0.5f, 0.5f), 180), DrawingLook.Route);
        q.CurveRightBottom = Visual(w, root, "curve_RightBottom", Arc(new Vector2(0.5f, -0.5f), 90), DrawingLook.Route);
        q.CurveBottomLeft = Visual(w, root, "curve_BottomLeft", Arc(new Vector2(-0.5f, -0.5f), 0), DrawingLook.Route);
        q.CurveLeftTop = Visual(w, root, "curve_LeftTop", Arc(new Vector2(-0.5f, 0.5f), 270), DrawingLook.Route);
        q.CrossingFirstPass = Crossing(w, root, "intersection2_1", over: (Left, Right), under: (Top, Bottom));
        q.CrossingSecondPass = Crossing(w, root, "intersection2_2", over: (Top, Bottom), under: (Left, Right));
        return root;
    }

    private static MeshData HalfLine(Vector2 end) => new DottedHalfLine(end, DrawingLook.EndDotRadius).Mesh;

    private static MeshData Arc(Vector2 corner, float startDeg) => new FlatQuarterArc(corner, startDeg).Mesh;

    private static GameObject Visual(World w, GameObject parent, string name, MeshData mesh, ColorRgba color)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = new Vector3(0, DrawingLook.VisualLift, 0);
        var r = Blocks.Draw(go, mesh, color, MaterialLook.Unlit);
        r.castShadows = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>The upper pass runs through; the lower pass stops short of it on both sides.</summary>
    private static GameObject Crossing(World w, GameObject parent, string name, (Vector2 a, Vector2 b) over, (Vector2 a, Vector2 b) under)
    {
        var go = Visual(w, parent, name, new FlatBand(over.a, over.b).Mesh, DrawingLook.Route);
        var lower = new BrokenBand(under.a, under.b, DrawingLook.CrossingGapHalf).Mesh;
        var underPass = w.CreateObject("under", go);
        Blocks.Draw(underPass, lower, DrawingLook.CrossingUnder, MaterialLook.Unlit).castShadows = false;
        return go;
    }
}
