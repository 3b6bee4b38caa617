namespace Quellix.Engine.Input;

/// <summary>The keys the engine reports. Left and right modifiers are folded into one key each.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right,
    /// <summary>Escape on the desktop: the back key of the game.</summary>
    Back,
    Space,
    Enter,
    Backspace,
    Delete,
    Tab,
    F11,
    F12,
    /// <summary>The "=/+" key or keypad plus.</summary>
    Plus,
    /// <summary>The "-" key or keypad minus.</summary>
    Minus,
    Ctrl,
    Shift,
}
