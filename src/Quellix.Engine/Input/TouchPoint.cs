using System.Numerics;

namespace Quellix.Engine.Input;

/// <summary>One pointer in one frame. Positions are window pixels, origin top-left, y down.</summary>
/// <param name="Id">0 is the mouse's left button; other ids are the platform's touches.</param>
/// <param name="Delta">Movement since the previous frame (zero in the frame it began).</param>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>The pointer is down in this frame (every phase except <see cref="TouchPhase.Ended"/>).</summary>
    public bool IsDown => Phase != TouchPhase.Ended;

    /// <summary>The id of the mouse's left button; every other id is a finger on a touch screen.</summary>
    public const int MouseId = 0;

    public static bool IsMouse(int id) => id == MouseId;
}
