namespace Quellix.Engine.Rendering;

/// <summary>How a surface answers light. The colour comes from the draw item; the look sets the rest.</summary>
public enum MaterialLook
{
    /// <summary>Diffuse, almost no highlight, a faint grain along the mesh's u coordinate.</summary>
    MatteWood,
    /// <summary>Diffuse with a soft highlight.</summary>
    Plastic,
    /// <summary>Darker diffuse, a tight bright highlight and a little sky reflection.</summary>
    Metal,
    /// <summary>The colour as it stands: no light, no shadow.</summary>
    Unlit,
}
