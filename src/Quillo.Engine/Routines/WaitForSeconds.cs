namespace Quillo.Engine.Routines;

/// <summary>Waits this many seconds of scaled time (never ends while the time scale is 0). Safe to share and reuse.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
