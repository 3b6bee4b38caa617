using Quellix.Engine.Rendering;

namespace Quellix.Engine;

/// <summary>Draws a shared mesh at its object's pose in a colour and a material look.</summary>
public sealed class MeshRenderer : Component
{
    // The poses of the world's last two steps, kept for drawing between steps.
    internal System.Numerics.Matrix4x4 stepPrevious, stepCurrent;
    internal bool stepKnown;
    public MeshData? mesh;
    public ColorRgba color = new(1f, 1f, 1f);
    public MaterialLook look = MaterialLook.Plastic;
    public bool castShadows = true;
    public bool receiveShadows = true;
    public bool enabled = true;

    /// <summary>The material colour: alpha below 1 draws the mesh translucent, after the opaque ones.</summary>
    public ColorRgba materialColor { get => color; set => color = value; }

    internal override void OnAttached() => world.Render().Register(this);
    internal override void Detach() => world.Render().Unregister(this);
}
