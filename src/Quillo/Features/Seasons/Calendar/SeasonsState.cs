using Managers;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Calendar;

/// <summary>The running season as the seasons manager sees it, for the offers and avatars that depend on it.</summary>
public sealed class SeasonsState : ISeasonOfferState
{
    public static readonly SeasonsState Shared = new();

    public bool IsUpToDate => SeasonsManager.IsUpToDate;

    public bool IsSeasonAvailable => SeasonsManager.IsSeasonAvailable;

    public int CurrentSeasonId => ProgressCokies.SeasonsData.currentSeasonId;
}
