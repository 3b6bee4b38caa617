using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>
/// A perspective camera in world coordinates. With no rotation it looks along +z with +y up and +x to the right
/// of the screen; seen from above (looking down -y with +z up) +x is right and +z is up, as the world is laid out.
/// </summary>
public sealed class RenderCamera
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;
    public bool Enabled { get; set; } = true;
    /// <summary>Cameras draw in increasing depth order, later ones on top.</summary>
    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public ColorRgba ClearColor { get; set; } = new(0.2f, 0.2f, 0.25f);
    /// <summary>Bit n set: draw items on layer n.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;
    /// <summary>Draw into this texture instead of the window; the viewport is then relative to the texture.</summary>
    public RenderTextureHandle? Target { get; set; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns the camera to look at <paramref name="target"/>. When it looks straight along
    /// <paramref name="worldUp"/>, +z is taken as up (a top view shows +z up on screen).</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        Rotation = CameraMath.LookRotation(target - Position, worldUp ?? Vector3.UnitY);
    }

    public bool Draws(int layer) => (uint)layer < 32 && (CullingMask & (1u << layer)) != 0;

    public RenderCamera Clone() => (RenderCamera)MemberwiseClone();
}
