namespace Quillo.Engine.Input;

/// <summary>Mouse buttons; the numbering of the first three matches GetMouseButton(0, 1, 2).</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    Forward,
    Back,

    /// <summary>Number of buttons; not a button.</summary>
    Count,
}
