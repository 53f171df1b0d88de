/*
 * Keeps the date parts as plain serializable fields and builds a DateTime from them on each read
 * of Date, which the ToString overloads also use.
 */
namespace Quillo.Shared.Track;

/// <summary>A local calendar date with a time of day, seconds always 0; the values are used as entered.</summary>
[Serializable]
public sealed class RaceDateTime
{
    public int day;
    public int month;
    public int year;
    public int hours;
    public int minutes;

    /// <summary>
    /// Leaves year, month and day at 0, which DateTime rejects, so fill them before reading Date or
    /// calling ToString.
    /// </summary>
    public RaceDateTime() { }

    public RaceDateTime(int year, int month, int day)
    {
        this.year = year;
        this.month = month;
        this.day = day;
    }

    public RaceDateTime(DateTime dateTime)
    {
        year = dateTime.Year;
        month = dateTime.Month;
        day = dateTime.Day;
        hours = dateTime.Hour;
        minutes = dateTime.Minute;
    }

    public DateTime Date => new(year, month, day, hours, minutes, 0);

    public override string ToString() => Date.ToString();

    public string ToString(IFormatProvider provider) => Date.ToString(provider);

    public string ToString(string format) => Date.ToString(format);
}
