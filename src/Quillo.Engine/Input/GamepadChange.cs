namespace Quillo.Engine.Input;

/// <summary>What happened to a gamepad slot between two frames.</summary>
public enum GamepadChange
{
    /// <summary>A gamepad appeared in a slot that never had one.</summary>
    Added,

    /// <summary>A gamepad appeared in a slot that had one before.</summary>
    Reconnected,

    /// <summary>The gamepad of a slot went away.</summary>
    Disconnected,
}
