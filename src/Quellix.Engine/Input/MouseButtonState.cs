using System.Numerics;

namespace Quellix.Engine.Input;

/// <summary>A mouse button other than the left one, which is touch 0.</summary>
/// <param name="DragDelta">Mouse movement this frame while the button is held, else zero.</param>
public readonly record struct MouseButtonState(bool Down, bool Pressed, bool Released, Vector2 DragDelta)
{
    public static MouseButtonState Up => default;
}
