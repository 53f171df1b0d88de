namespace Quillo.Engine.Routines;

/// <summary>
/// Shared wait objects. A wait keeps its deadline in the routine, not in the wait object, so one instance serves
/// every routine and waiting allocates nothing.
/// </summary>
public static class Yields
{
    public static readonly WaitForEndOfFrame EndOfFrame = new();
    public static readonly WaitForFixedUpdate FixedUpdate = new();

    // Naming the comparer makes it now, with the first wait asked for: the runtime otherwise makes it the first time a
    // length of wait is asked for again, in the middle of whatever frame that is.
    private static readonly Dictionary<float, WaitForSeconds> s_seconds = new(EqualityComparer<float>.Default);
    private static readonly Dictionary<float, WaitForSecondsRealtime> s_realtime = new(EqualityComparer<float>.Default);

    /// <summary>A shared wait of scaled seconds (one per distinct value).</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        lock (s_seconds)
        {
            if (!s_seconds.TryGetValue(seconds, out var wait)) s_seconds[seconds] = wait = new WaitForSeconds(seconds);
            return wait;
        }
    }

    /// <summary>A shared wait of real seconds (one per distinct value).</summary>
    public static WaitForSecondsRealtime SecondsRealtime(float seconds)
    {
        lock (s_realtime)
        {
            if (!s_realtime.TryGetValue(seconds, out var wait))
                s_realtime[seconds] = wait = new WaitForSecondsRealtime(seconds);
            return wait;
        }
    }
}
