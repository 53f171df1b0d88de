namespace Quillo.Shared.Config;

/// <summary>What a season car offer needs to know of the running season.</summary>
public interface ISeasonOfferState
{
    /// <summary>The season data has been brought up to date.</summary>
    bool IsUpToDate { get; }

    /// <summary>A season is running.</summary>
    bool IsSeasonAvailable { get; }

    /// <summary>The current season identifier of the stored season data.</summary>
    int CurrentSeasonId { get; }
}
