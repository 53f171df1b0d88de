namespace Quillo.Engine.Input.Actions;

/// <summary>Which part of a two-axis control a path names: the whole vector, one axis, or one direction.</summary>
public enum InputControlPart
{
    Whole,
    X,
    Y,
    Up,
    Down,
    Left,
    Right,
}
