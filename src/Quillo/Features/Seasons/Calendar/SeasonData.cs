namespace Quillo.Features.Seasons.Calendar;

/// <summary>One entry of the season calendar, exactly as written: the local season id and its first and last day ("dd/MM/yyyy").</summary>
public sealed record SeasonData
{
    public int Id;
    public string StartDate = string.Empty;
    public string EndDate = string.Empty;
}
