namespace Quillo.Engine.Routines;

/// <summary>Waits this many real seconds, whatever the time scale. Safe to share and reuse.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
