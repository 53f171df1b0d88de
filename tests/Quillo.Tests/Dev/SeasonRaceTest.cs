using Quillo.Dev;
using Quillo.Engine;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Dev;

/// <summary>
/// A fresh game on the first season's calendar, and the way into its season race that the race benchmark takes: the
/// day's mission on a level, started as the menu's Play button starts it, with the lobby's rivals.
/// </summary>
public abstract class SeasonRaceTest : GameTest
{
    // The calendar's January: the first season, whose days race the desert and Old Town.
    protected static readonly DateTime InsideFirstSeason = new(2025, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    // The race benchmark's seed.
    protected const int Seed = 7;

    protected SeasonRaceTest() => Engine.Clock = new ManualClock(InsideFirstSeason);

    protected static global::Contexts Contexts => GameController.Contexts;

    /// <summary>
    /// Starts the game, makes <paramref name="today"/> the season's day and starts its race on <paramref name="scene"/>
    /// (the first day from today with a mission there), then runs it until it is under way.
    /// </summary>
    protected void StartSeasonRace(int today, string scene)
    {
        // The run's dice as `--seed` sets them: the same race, with its grid, rivals and shots, every run.
        Quillo.Shared.Platform.GameDice.Reseed(Seed);
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(today);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, scene));
        Assert.Equal(today, seasons.CurrentSeason.playDay);
        Assert.True(RunUntil(() => Contexts.global.hasGameState
            && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 4000), "the season race never got under way");
    }
}
