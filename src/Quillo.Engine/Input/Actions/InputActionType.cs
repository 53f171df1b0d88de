namespace Quillo.Engine.Input.Actions;

public enum InputActionType
{
    /// <summary>Pressed or not; its value is the actuation from 0 to 1.</summary>
    Button,

    /// <summary>One number, for example -1 to 1 from a 1D composite or a stick axis.</summary>
    Axis,

    /// <summary>Two numbers: a stick, a d-pad, or a 2D composite of four keys.</summary>
    Vector2,
}
