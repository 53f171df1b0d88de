namespace Quillo.Engine;

/// <summary>
/// A clock that stands still until moved, for runs that fake days. <see cref="Advance"/> is time passing: it moves the
/// calendar and the steady count alike. Setting <see cref="UtcNow"/> is someone changing the computer's clock: the
/// calendar jumps and <see cref="Elapsed"/> does not.
/// </summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcNow, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }

    /// <summary>How far local time is ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public TimeSpan Elapsed { get; private set; }

    /// <summary>Lets <paramref name="by"/> of time pass (a negative span moves the calendar back and leaves the steady count).</summary>
    public void Advance(TimeSpan by)
    {
        UtcNow += by;
        if (by > TimeSpan.Zero)
            Elapsed += by;
    }
}
