using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>One mesh to draw this frame. Items with colour alpha below 1 are drawn after the opaque ones,
/// back to front, without writing depth.</summary>
public struct DrawItem
{
    public MeshData Mesh;
    /// <summary>Local to world (System.Numerics convention, translation in M41..M43).</summary>
    public Matrix4x4 World;
    public ColorRgba Color;
    public MaterialLook Look;
    public bool CastsShadow;
    public bool ReceivesShadow;
    /// <summary>0..31; a camera draws the item when its culling mask has this bit.</summary>
    public int Layer;

    public DrawItem(MeshData mesh, Matrix4x4 world, ColorRgba color, MaterialLook look = MaterialLook.Plastic,
        bool castsShadow = true, bool receivesShadow = true, int layer = 0)
    {
        Mesh = mesh;
        World = world;
        Color = color;
        Look = look;
        CastsShadow = castsShadow;
        ReceivesShadow = receivesShadow;
        Layer = layer;
    }
}
