using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>The scene's light and background. Figures are our own defaults for a soft daylight look.</summary>
public sealed class Lighting
{
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.3f));

    /// <summary>The direction the light travels (from the sun towards the scene). The default comes from the left
    /// of a camera that looks towards +z and a little from behind it: the faces it sees are mostly lit and
    /// shadows fall to the right, where they read well.</summary>
    public Vector3 Direction { get; set; } = DefaultDirection;
    public ColorRgba LightColor { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 0.8f;
    /// <summary>Ambient light from above (surfaces facing up) and from below.</summary>
    public ColorRgba SkyAmbient { get; set; } = new(0.55f, 0.60f, 0.70f);
    public ColorRgba GroundAmbient { get; set; } = new(0.42f, 0.40f, 0.37f);
    /// <summary>The background gradient of cameras that clear to the sky: top of the viewport and bottom.</summary>
    public ColorRgba SkyTop { get; set; } = new(0.45f, 0.66f, 0.90f);
    public ColorRgba SkyBottom { get; set; } = new(0.86f, 0.92f, 0.97f);
    /// <summary>Centre and radius of the region that gets shadows; a radius of 0 fits the shadow casters.</summary>
    public Vector3 ShadowCenter { get; set; }
    public float ShadowRadius { get; set; }
}
