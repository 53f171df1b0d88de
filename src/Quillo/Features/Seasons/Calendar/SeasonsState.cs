using Managers;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Calendar;

/// <summary>The running season of one game as the seasons manager sees it, for the offers and avatars that depend on it.</summary>
public sealed class SeasonsState : ISeasonOfferState
{
    private readonly Quillo.Game.QuilloGame _game;

    public SeasonsState(Quillo.Game.QuilloGame game) => _game = game;

    public bool IsUpToDate => SeasonsManager.IsUpToDate;

    public bool IsSeasonAvailable => SeasonsManager.IsSeasonAvailable;

    public int CurrentSeasonId => _game.Progress.SeasonsData.currentSeasonId;
}
