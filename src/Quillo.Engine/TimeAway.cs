namespace Quillo.Engine;

/// <summary>
/// How long the game was away (its window out of focus, its process stopped) beyond what its own frames went through
/// meanwhile. Measured on the clock's steady count (<see cref="IClock.Elapsed"/>), so a change of the computer's
/// date, time or daylight-saving time never makes it longer, shorter or negative. A desktop game keeps running while
/// its window is in the background: the frames that ran then are not time away.
/// </summary>
public sealed class TimeAway
{
    private TimeSpan _leftAt;
    private double _countedAt;
    private bool _away;

    /// <summary>The game goes away now; <paramref name="counted"/> is the reading of the frames' own count of real seconds.</summary>
    public void Leave(IClock clock, double counted)
    {
        _leftAt = clock.Elapsed;
        _countedAt = counted;
        _away = true;
    }

    /// <summary>
    /// The game is back: the seconds that passed since <see cref="Leave"/> that the frames' count (read as there) did
    /// not take in; 0 when it never left, and never below 0.
    /// </summary>
    public double Return(IClock clock, double counted)
    {
        if (!_away)
            return 0d;
        _away = false;
        var away = (clock.Elapsed - _leftAt).TotalSeconds - (counted - _countedAt);
        return away > 0d ? away : 0d;
    }
}
