namespace Quillo.Features.Hud;

/// <summary>
/// Joystick steering shaping: a logarithmic curve, or a minimum axis that makes the smallest deflection steer
/// noticeably. Unclamped: a sensitivity above 1 may steer a little beyond full lock.
/// </summary>
public static class HUDJoystickRotation
{
    /// <summary><paramref name="h"/> is the joystick's deflection times the stored sensitivity.</summary>
    public static float Shape(float h, bool useJoystickMath, float minJoystickAxis)
    {
        if (useJoystickMath) return (h >= 0f ? 1f : -1f) * MathF.Pow(MathF.Log2(MathF.Abs(h) + 1f), 0.3f);
        if (h > 0f && h < minJoystickAxis) return minJoystickAxis;
        if (h < 0f && h > -minJoystickAxis) return -minJoystickAxis;
        return h;
    }
}
