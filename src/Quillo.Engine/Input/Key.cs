namespace Quillo.Engine.Input;

/// <summary>
/// Keyboard keys by their position on a US layout. Values are dense so that a frame's key state fits one array;
/// the binding path name of a key is its name with a lower-case first letter ("&lt;Keyboard&gt;/upArrow").
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Insert, Delete,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    PageUp, PageDown, Home, End,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftMeta, RightMeta,
    Comma, Period, Slash, Backslash, Semicolon, Quote, LeftBracket, RightBracket, Minus, Equals, Backquote,
    CapsLock, PrintScreen, Pause,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Numpad0, Numpad1, Numpad2, Numpad3, Numpad4, Numpad5, Numpad6, Numpad7, Numpad8, Numpad9,
    NumpadEnter, NumpadPlus, NumpadMinus, NumpadMultiply, NumpadDivide, NumpadPeriod,

    /// <summary>Number of keys; not a key.</summary>
    Count,
}
