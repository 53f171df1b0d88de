namespace Quillo.Features.Seasons.Calendar;

/// <summary>Where a moment lies against one calendar entry.</summary>
public enum DateState
{
    Before = 0,
    Inside = 1,
    After = 2,
}
