using Quillo.Shared;
using Quillo.Shared.Track;
namespace Quillo.Features.Tournaments;

/// <summary>A time of day or a duration in hours and minutes, as designers enter it.</summary>
[Serializable]
public sealed class RaceTime
{
    public int _hours;
    public int _minutes;

    public RaceTime() { }

    public RaceTime(int hours, int minutes)
    {
        _hours = hours;
        _minutes = minutes;
    }

    public int Hours => _hours;
    public int Minutes => _minutes;

    public TimeSpan ToTimeSpan() => new(_hours, _minutes, 0);

    public override string ToString() => string.Format("{0:00} : {1:00}", _hours, _minutes);
}
