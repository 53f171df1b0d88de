namespace Quillo.Config;

/// <summary>A calendar date and time of day as designers enter it.</summary>
public struct RaceDateTime
{
    public int day;
    public int month;
    public int year;
    public int hours;
    public int minutes;
}
