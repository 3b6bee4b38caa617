using System.Numerics;

namespace Quellix.Engine.Input;

/// <summary>
/// Everything the player did in one frame, as one immutable snapshot. Positions are window
/// pixels (origin top-left, y down). The left mouse button is touch 0.
/// </summary>
public sealed class InputState
{
    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    /// <summary>Window size in pixels when the frame was polled.</summary>
    public Vector2 WindowSize { get; init; }

    /// <summary>Pointers down this frame plus those that went up this frame (phase Ended).</summary>
    public IReadOnlyList<TouchPoint> Touches { get; init; } = [];

    public Vector2 MousePosition { get; init; }
    public Vector2 MouseDelta { get; init; }

    /// <summary>Scroll wheel movement this frame; positive is away from the user.</summary>
    public float WheelDelta { get; init; }

    public MouseButtonState RightButton { get; init; }
    public MouseButtonState MiddleButton { get; init; }

    public IReadOnlySet<Key> KeysDown { get; init; } = NoKeys;
    public IReadOnlySet<Key> KeysPressed { get; init; } = NoKeys;
    public IReadOnlySet<Key> KeysReleased { get; init; } = NoKeys;
    /// <summary>Keys whose auto-repeat fired this frame (held keys, not the first press).</summary>
    public IReadOnlySet<Key> KeysRepeated { get; init; } = NoKeys;

    /// <summary>Characters typed this frame, IME results and pasted text included, in order.</summary>
    public string Text { get; init; } = "";

    /// <summary>What Ctrl+V pasted this frame (also part of <see cref="Text"/>), or null.</summary>
    public string? Pasted { get; init; }

    public bool IsKeyDown(Key key) => KeysDown.Contains(key);
    public bool WasKeyPressed(Key key) => KeysPressed.Contains(key);
    public bool WasKeyReleased(Key key) => KeysReleased.Contains(key);
    public bool WasKeyPressedOrRepeated(Key key) => KeysPressed.Contains(key) || KeysRepeated.Contains(key);

    /// <summary>Pointers that are down in this frame.</summary>
    public int TouchCount
    {
        get
        {
            int n = 0;
            foreach (var t in Touches) if (t.IsDown) n++;
            return n;
        }
    }

    public TouchPoint? GetTouch(int id)
    {
        foreach (var t in Touches) if (t.Id == id) return t;
        return null;
    }

    /// <summary>The n-th pointer that is down this frame, in the order the platform reported them.</summary>
    public TouchPoint? GetDownTouch(int index)
    {
        foreach (var t in Touches)
        {
            if (!t.IsDown) continue;
            if (index-- == 0) return t;
        }
        return null;
    }

    public static InputState Idle(Vector2 windowSize) => new() { WindowSize = windowSize };
}
