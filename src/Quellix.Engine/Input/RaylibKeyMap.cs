/*
 * Builds once, at type initialisation, the table that ties each Key to one or more raylib keys.
 * Letters and digits come from loops, the rest from single entries.
 */
using Raylib_cs;

namespace Quellix.Engine.Input;

/// <summary>Which raylib keys make up each of our keys.</summary>
internal static class RaylibKeyMap
{
    public static readonly IReadOnlyList<(Key Key, KeyboardKey[] Native)> Entries = Build();

    private static List<(Key, KeyboardKey[])> Build()
    {
        var list = new List<(Key, KeyboardKey[])>();
        // Adding i to Key.A and KeyboardKey.A needs the letters to be consecutive in both enums.
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, [KeyboardKey.A + i]));
        // The main row and the keypad share one Key: i = 3 pairs D0 + 3 with Zero + 3 and Kp0 + 3.
        for (int i = 0; i < 10; i++)
            list.Add((Key.D0 + i, [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i]));
        list.Add((Key.Up, [KeyboardKey.Up]));
        list.Add((Key.Down, [KeyboardKey.Down]));
        list.Add((Key.Left, [KeyboardKey.Left]));
        list.Add((Key.Right, [KeyboardKey.Right]));
        // Back is Escape; the Backspace key has its own entry below.
        list.Add((Key.Back, [KeyboardKey.Escape]));
        list.Add((Key.Space, [KeyboardKey.Space]));
        list.Add((Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]));
        list.Add((Key.Backspace, [KeyboardKey.Backspace]));
        list.Add((Key.Delete, [KeyboardKey.Delete]));
        list.Add((Key.Tab, [KeyboardKey.Tab]));
        list.Add((Key.F11, [KeyboardKey.F11]));
        list.Add((Key.F12, [KeyboardKey.F12]));
        list.Add((Key.Plus, [KeyboardKey.Equal, KeyboardKey.KpAdd]));
        list.Add((Key.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]));
        list.Add((Key.Ctrl, [KeyboardKey.LeftControl, KeyboardKey.RightControl]));
        list.Add((Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]));
        return list;
    }
}
