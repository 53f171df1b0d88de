namespace Quillo.Engine.Input.Actions;

/// <summary>The role of a composite's part binding, read once from its name.</summary>
internal enum CompositePart
{
    None,
    Up,
    Down,
    Left,
    Right,
    Negative,
    Positive,
}
