using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Scene/Quad": one grid tile, a <see cref="MyQuad"/> with its thirteen visuals, all hidden at first: a dot for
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
        var q = root.AddComponent<MyQuad>();
        // The cell itself, always shown under the route visuals, so the grid reads as a grid of light tiles.
        var cell = w.CreateObject("Cell", root);
        cell.transform.localPosition = new Vector3(0, DrawingLook.VisualLift / 2, 0);
        Blocks.Draw(cell, Mesh("quad:cell", b => DrawingLook.AddBand(b, new Vector2(-CellHalf, 0), new Vector2(CellHalf, 0), 2 * CellHalf)), DrawingLook.Cell, MaterialLook.Unlit)
            .castShadows = false;
        q.connect_Center = Visual(w, root, "connect_Center", Mesh("quad:centre", b => DrawingLook.AddDisc(b, DrawingLook.DotRadius, Vector2.Zero)), DrawingLook.RouteEnd);
        q.connect_TopCenter = Visual(w, root, "connect_TopCenter", HalfLine("top", Top), DrawingLook.Route);
        q.connect_RightCenter = Visual(w, root, "connect_RightCenter", HalfLine("right", Right), DrawingLook.Route);
        q.connect_BottomCenter = Visual(w, root, "connect_BottomCenter", HalfLine("bottom", Bottom), DrawingLook.Route);
        q.connect_LeftCenter = Visual(w, root, "connect_LeftCenter", HalfLine("left", Left), DrawingLook.Route);
        q.straight_TopBottom = Visual(w, root, "straight_TopBottom", Mesh("quad:tb", b => DrawingLook.AddBand(b, Top, Bottom)), DrawingLook.Route);
        q.straight_LeftRight = Visual(w, root, "straight_LeftRight", Mesh("quad:lr", b => DrawingLook.AddBand(b, Left, Right)), DrawingLook.Route);
        // Each arc turns about the corner where its two sides meet, from the first side's midpoint to the second's.
        q.curve_TopRight = Visual(w, root, "curve_TopRight", Arc("tr", new Vector2(0.5f, 0.5f), 180), DrawingLook.Route);
        q.curve_RightBottom = Visual(w, root, "curve_RightBottom", Arc("rb", new Vector2(0.5f, -0.5f), 90), DrawingLook.Route);
        q.curve_BottomLeft = Visual(w, root, "curve_BottomLeft", Arc("bl", new Vector2(-0.5f, -0.5f), 0), DrawingLook.Route);
        q.curve_LeftTop = Visual(w, root, "curve_LeftTop", Arc("lt", new Vector2(-0.5f, 0.5f), 270), DrawingLook.Route);
        q.intersection2_1 = Crossing(w, root, "intersection2_1", over: (Left, Right), under: (Top, Bottom));
        q.intersection2_2 = Crossing(w, root, "intersection2_2", over: (Top, Bottom), under: (Left, Right));
        return root;
    }

    private static MeshData Mesh(string name, Action<MeshBuilder> build)
        => Blocks.Meshes.GetOrAdd(name, () =>
        {
            var b = new MeshBuilder();
            build(b);
            return b.Build(name);
        });

    private static MeshData HalfLine(string side, Vector2 end) => Mesh("quad:half:" + side, b =>
    {
        DrawingLook.AddBand(b, Vector2.Zero, end);
        DrawingLook.AddDisc(b, DrawingLook.EndDotRadius, Vector2.Zero);
    });

    private static MeshData Arc(string name, Vector2 corner, float startDeg) => Mesh("quad:arc:" + name, b => DrawingLook.AddQuarterArc(b, corner, startDeg));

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
        var go = Visual(w, parent, name, Mesh("quad:cross:" + name, b => DrawingLook.AddBand(b, over.a, over.b)), DrawingLook.Route);
        var lower = Mesh("quad:under:" + name, b =>
        {
            foreach (var end in new[] { under.a, under.b })
                DrawingLook.AddBand(b, end, Vector2.Normalize(end) * DrawingLook.CrossingGapHalf);
        });
        var underPass = w.CreateObject("under", go);
        Blocks.Draw(underPass, lower, DrawingLook.CrossingUnder, MaterialLook.Unlit).castShadows = false;
        return go;
    }
}
