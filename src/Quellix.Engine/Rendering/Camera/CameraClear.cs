namespace Quellix.Engine.Rendering;

/// <summary>What a camera clears in its viewport before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the frame's sky gradient.</summary>
    Sky,
    /// <summary>Colour and depth: the camera's <see cref="RenderCamera.ClearColor"/>.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what is already there (previews, overlays).</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    None,
}
