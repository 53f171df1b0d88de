namespace Quillo.Shared.Platform;

/// <summary>The control schemes; stored in the player's progress, so the numbers never change.</summary>
public enum ControlsType
{
    Type1 = 0,
    Type2 = 1,
    Type3 = 2,
    Joystick = 3,
    Tilt = 4,
    Tutorial = 50,
    Drag = 100,
}
