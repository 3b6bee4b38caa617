using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>"Scene/DotLine": the dotted guide, a row of small discs along its local +x from its cell across the next one.</summary>
public static class DrawingGuide
{
    public const string Path = "Scene/DotLine";
    public const int DotCount = 10;
    public const float DotSpacing = 2f;
    public const float DotRadius = 0.45f;

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject("dotLine");
        var mesh = new DotRow(DotCount, DotSpacing, DotRadius).Mesh;
        Blocks.Draw(go, mesh, DrawingLook.Guide, MaterialLook.Unlit).castShadows = false;
        go.SetActive(false);
        return go;
    }
}
