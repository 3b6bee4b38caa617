using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quellix.Engine.Input;

/// <summary>
/// Polls raylib once per frame. Call <see cref="Poll"/> on the window's thread, after
/// EndDrawing of the previous frame (raylib updates its input state there).
/// The left button is touch 0; further touches appear when the platform reports more than one.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    // Platform touch ids are offset so they never collide with the mouse's id 0.
    private const int TouchIdBase = 1000;

    private readonly PointerTracker _tracker = new();

    private static readonly Dictionary<KeyboardKey, Key> NativeToKey = RaylibKeyMap.Entries
        .SelectMany(e => e.Native.Select(n => (n, e.Key))).DistinctBy(p => p.n).ToDictionary(p => p.n, p => p.Key);

    public InputState Poll()
    {
        var mouse = Raylib.GetMousePosition();
        var mouseDelta = Raylib.GetMouseDelta();

        var samples = new List<PointerSample>
        {
            new(0, mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left)),
        };
        int touchCount = Raylib.GetTouchPointCount();
        // On the desktop raylib mirrors the mouse as touch 0: only a real second touch counts.
        if (touchCount > 1)
            for (int i = 0; i < touchCount; i++)
                samples.Add(new PointerSample(TouchIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), true));
        var touches = _tracker.Step(samples);

        var down = new HashSet<Key>();
        var pressed = new HashSet<Key>();
        var released = new HashSet<Key>();
        var repeated = new HashSet<Key>();
        foreach (var (key, natives) in RaylibKeyMap.Entries)
        {
            foreach (var n in natives)
            {
                if (Raylib.IsKeyDown(n)) down.Add(key);
                if (Raylib.IsKeyPressed(n)) pressed.Add(key);
                if (Raylib.IsKeyReleased(n)) released.Add(key);
                if (Raylib.IsKeyPressedRepeat(n)) repeated.Add(key);
            }
        }

        // A key pressed and let go within one frame never shows as down; raylib's queue of presses still has it.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!NativeToKey.TryGetValue((KeyboardKey)code, out var key) || pressed.Contains(key)) continue;
            pressed.Add(key);
            if (!down.Contains(key)) released.Add(key);
        }

        var text = new StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c == 0x7F || c > 0x10FFFF || (c >= 0xD800 && c <= 0xDFFF)) continue;
            text.Append(char.ConvertFromUtf32(c));
        }
        if (PasteRule.SuppressesTyping(down)) text.Clear();
        var pasted = PasteRule.Apply(down, pressed, Raylib.GetClipboardText_, text);

        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        bool middle = Raylib.IsMouseButtonDown(MouseButton.Middle);
        return new InputState
        {
            WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Touches = touches,
            MousePosition = mouse,
            MouseDelta = mouseDelta,
            WheelDelta = Raylib.GetMouseWheelMove(),
            RightButton = new MouseButtonState(right, Raylib.IsMouseButtonPressed(MouseButton.Right),
                Raylib.IsMouseButtonReleased(MouseButton.Right), right ? mouseDelta : Vector2.Zero),
            MiddleButton = new MouseButtonState(middle, Raylib.IsMouseButtonPressed(MouseButton.Middle),
                Raylib.IsMouseButtonReleased(MouseButton.Middle), middle ? mouseDelta : Vector2.Zero),
            KeysDown = down,
            KeysPressed = pressed,
            KeysReleased = released,
            KeysRepeated = repeated,
            Text = text.ToString(),
            Pasted = pasted,
        };
    }
}
