using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Scene/DrawingFloor": the invisible surface that finger rays meet on the drawing layer, exactly over the grid.
/// It is no child of the tile stage, so it stays while the tiles are hidden (the view is dragged over it), and
/// its top lies a little under the ground so that nothing standing on the ground touches it.
/// </summary>
public static class DrawingFloor
{
    public const string Path = "Scene/DrawingFloor";
    public const float Thickness = 1f;
    public const float TopBelowGround = 0.05f;

    [Template(Path)]
    public static GameObject Build(World w)
    {
        // The root is placed by whoever instantiates it; the surface sits at its place in the root.
        var root = w.CreateObject("DrawingFloor");
        var go = w.CreateObject("surface", root);
        go.layer = RouteDrawing.DrawingLayer;
        float cell = Define.QuadScaleFactor;
        // Cells x = -11 .. 10 and z = -12 .. 11, each centred on 10x, 10z: edges at -115 .. 105 and -125 .. 115.
        float x0 = (CourseGrid.MinX - 0.5f) * cell, x1 = (CourseGrid.MaxX + 0.5f) * cell;
        float z0 = (CourseGrid.MinZ - 0.5f) * cell, z1 = (CourseGrid.MaxZ + 0.5f) * cell;
        go.transform.localPosition = new Vector3((x0 + x1) / 2, -TopBelowGround - Thickness / 2, (z0 + z1) / 2);
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(x1 - x0, Thickness, z1 - z0);
        c.material = Blocks.FloorMaterial;
        return root;
    }
}
