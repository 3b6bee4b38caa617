using System.Numerics;
using System.Text;

namespace Quellix.Engine.Input;

/// <summary>
/// Input for tests: queue what happens, then <see cref="Poll"/> makes the frame. Pointers and
/// keys stay down across frames until released. A press and a release queued for the same
/// frame give a Began frame and then an Ended frame, as the platform source does.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly PointerTracker _tracker = new();
    private readonly Dictionary<int, (Vector2 Position, bool Down, bool Pressed)> _pointers = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysPressed = new();
    private readonly HashSet<Key> _keysReleased = new();
    private readonly HashSet<Key> _keysRepeated = new();
    private readonly StringBuilder _text = new();
    private Vector2 _mouse;
    private Vector2 _lastMouse;
    private float _wheel;
    private bool _right, _rightPressed, _rightReleased, _middle, _middlePressed, _middleReleased;

    public ScriptedInput(float width = 1280, float height = 720) => WindowSize = new Vector2(width, height);

    public Vector2 WindowSize { get; set; }

    /// <summary>What Ctrl+V reads.</summary>
    public string? Clipboard { get; set; }

    /// <summary>Pointer <paramref name="id"/> goes down at a window point (id 0 also moves the mouse).</summary>
    public ScriptedInput Press(Vector2 position, int id = 0)
    {
        _pointers[id] = (position, true, true);
        if (id == 0) _mouse = position;
        return this;
    }

    public ScriptedInput Press(float x, float y, int id = 0) => Press(new Vector2(x, y), id);

    /// <summary>Moves a pointer (down or not); id 0 is also the mouse.</summary>
    public ScriptedInput Move(Vector2 position, int id = 0)
    {
        if (_pointers.TryGetValue(id, out var p)) _pointers[id] = (position, p.Down, p.Pressed);
        if (id == 0) _mouse = position;
        return this;
    }

    public ScriptedInput Move(float x, float y, int id = 0) => Move(new Vector2(x, y), id);

    public ScriptedInput Release(int id = 0)
    {
        if (_pointers.TryGetValue(id, out var p)) _pointers[id] = (p.Position, false, p.Pressed);
        return this;
    }

    public ScriptedInput KeyDown(Key key)
    {
        if (_keysDown.Add(key)) _keysPressed.Add(key);
        return this;
    }

    public ScriptedInput KeyUp(Key key)
    {
        if (_keysDown.Remove(key)) _keysReleased.Add(key);
        return this;
    }

    /// <summary>The key repeats this frame, as a held key does after a moment.</summary>
    public ScriptedInput KeyRepeat(Key key)
    {
        if (_keysDown.Contains(key)) _keysRepeated.Add(key);
        return this;
    }

    /// <summary>Characters arriving from the keyboard or an IME this frame.</summary>
    public ScriptedInput Type(string text)
    {
        _text.Append(text);
        return this;
    }

    public ScriptedInput Wheel(float amount)
    {
        _wheel += amount;
        return this;
    }

    public ScriptedInput RightButton(bool down)
    {
        if (down && !_right) _rightPressed = true;
        if (!down && _right) _rightReleased = true;
        _right = down;
        return this;
    }

    public ScriptedInput MiddleButton(bool down)
    {
        if (down && !_middle) _middlePressed = true;
        if (!down && _middle) _middleReleased = true;
        _middle = down;
        return this;
    }

    public InputState Poll()
    {
        var samples = _pointers.Select(kv => new PointerSample(kv.Key, kv.Value.Position, kv.Value.Down, kv.Value.Pressed)).ToList();
        var touches = _tracker.Step(samples);
        foreach (var id in _pointers.Keys.ToList())
        {
            var p = _pointers[id];
            if (p.Down) _pointers[id] = (p.Position, true, false);
            else _pointers.Remove(id);
        }

        var down = new HashSet<Key>(_keysDown);
        var pressed = new HashSet<Key>(_keysPressed);
        var text = PasteRule.SuppressesTyping(down) ? new StringBuilder() : new StringBuilder(_text.ToString());
        var pasted = PasteRule.Apply(down, pressed, () => Clipboard, text);
        var mouseDelta = _mouse - _lastMouse;

        var state = new InputState
        {
            WindowSize = WindowSize,
            Touches = touches,
            MousePosition = _mouse,
            MouseDelta = mouseDelta,
            WheelDelta = _wheel,
            RightButton = new MouseButtonState(_right, _rightPressed, _rightReleased, _right ? mouseDelta : Vector2.Zero),
            MiddleButton = new MouseButtonState(_middle, _middlePressed, _middleReleased, _middle ? mouseDelta : Vector2.Zero),
            KeysDown = down,
            KeysPressed = pressed,
            KeysReleased = new HashSet<Key>(_keysReleased),
            KeysRepeated = new HashSet<Key>(_keysRepeated),
            Text = text.ToString(),
            Pasted = pasted,
        };

        _lastMouse = _mouse;
        _wheel = 0;
        _text.Clear();
        _keysPressed.Clear();
        _keysReleased.Clear();
        _keysRepeated.Clear();
        _rightPressed = _rightReleased = _middlePressed = _middleReleased = false;
        return state;
    }
}
