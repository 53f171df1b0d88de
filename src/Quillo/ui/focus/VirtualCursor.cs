namespace Quillo.Ui.Focus;

/// <summary>
/// The gamepad's on-screen cursor settings: on while a gamepad is the input source, and its moving and scrolling
/// speeds (1 is normal, the settings offer 0.5 to 1.5).
/// </summary>
public static class VirtualCursor
{
    public static float MovingSensitivity { get; set; } = 1f;

    public static float ScrollingSensitivity { get; set; } = 1f;

    public static bool Enabled { get; set; }
}
