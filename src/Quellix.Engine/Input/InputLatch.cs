using System.Numerics;

namespace Quellix.Engine.Input;

/// <summary>
/// Holds the input polled each drawn frame until the fixed steps take it: several frames between two steps are
/// merged (presses, releases, typed text and wheel turns add up), so a tap shorter than a step still counts;
/// a pointer that went down and up again before a step is split over two steps, so the press is seen before the
/// release. A step with nothing new sees the last state held, without its one-off events.
/// </summary>
public sealed class InputLatch
{
    private readonly List<InputState> _pending = new();
    private InputState? _last;

    /// <summary>Input states waiting for a step.</summary>
    public int Pending => _pending.Count;

    public void Add(InputState polled)
    {
        ArgumentNullException.ThrowIfNull(polled);
        if (_pending.Count > 0 && CanMerge(_pending[^1], polled)) _pending[^1] = Merge(_pending[^1], polled);
        else _pending.Add(polled);
    }

    /// <summary>The input for the next step.</summary>
    public InputState Next(Vector2 windowSize)
    {
        if (_pending.Count > 0)
        {
            var s = _pending[0];
            _pending.RemoveAt(0);
            _last = s;
            return s;
        }
        return _last = _last == null ? InputState.Idle(windowSize) : Held(_last);
    }

    // Two touch edges of one pointer cannot share a step: the first must be seen on its own.
    private static bool CanMerge(InputState a, InputState b)
    {
        foreach (var tb in b.Touches)
        {
            if (tb.Phase is not (TouchPhase.Began or TouchPhase.Ended)) continue;
            foreach (var ta in a.Touches)
                if (ta.Id == tb.Id && ta.Phase is TouchPhase.Began or TouchPhase.Ended) return false;
        }
        return true;
    }

    private static InputState Merge(InputState a, InputState b)
    {
        var touches = new List<TouchPoint>();
        foreach (var tb in b.Touches)
        {
            var ta = a.Touches.FirstOrDefault(t => t.Id == tb.Id);
            bool hadA = a.Touches.Any(t => t.Id == tb.Id);
            var phase = tb.Phase;
            if (hadA && ta.Phase == TouchPhase.Began) phase = TouchPhase.Began;
            else if (hadA && phase == TouchPhase.Stationary && ta.Phase == TouchPhase.Moved) phase = TouchPhase.Moved;
            touches.Add(new TouchPoint(tb.Id, tb.Position, (hadA ? ta.Delta : Vector2.Zero) + tb.Delta, phase));
        }
        // A pointer that ended in the first frame and is absent from the second keeps its end.
        foreach (var ta in a.Touches)
            if (ta.Phase == TouchPhase.Ended && b.Touches.All(t => t.Id != ta.Id)) touches.Add(ta);
        return new InputState
        {
            WindowSize = b.WindowSize,
            Touches = touches,
            MousePosition = b.MousePosition,
            MouseDelta = a.MouseDelta + b.MouseDelta,
            WheelDelta = a.WheelDelta + b.WheelDelta,
            RightButton = Merge(a.RightButton, b.RightButton),
            MiddleButton = Merge(a.MiddleButton, b.MiddleButton),
            KeysDown = b.KeysDown,
            KeysPressed = Union(a.KeysPressed, b.KeysPressed),
            KeysReleased = Union(a.KeysReleased, b.KeysReleased),
            KeysRepeated = Union(a.KeysRepeated, b.KeysRepeated),
            Text = a.Text + b.Text,
            Pasted = b.Pasted ?? a.Pasted,
        };
    }

    private static MouseButtonState Merge(MouseButtonState a, MouseButtonState b)
        => new(b.Down, a.Pressed || b.Pressed, a.Released || b.Released, a.DragDelta + b.DragDelta);

    private static HashSet<Key> Union(IReadOnlySet<Key> a, IReadOnlySet<Key> b)
    {
        var u = new HashSet<Key>(a);
        u.UnionWith(b);
        return u;
    }

    private static InputState Held(InputState s) => new()
    {
        WindowSize = s.WindowSize,
        Touches = s.Touches.Where(t => t.Phase != TouchPhase.Ended).Select(t => t with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary }).ToList(),
        MousePosition = s.MousePosition,
        RightButton = new MouseButtonState(s.RightButton.Down, false, false, Vector2.Zero),
        MiddleButton = new MouseButtonState(s.MiddleButton.Down, false, false, Vector2.Zero),
        KeysDown = s.KeysDown,
    };
}
