using Quillo.Dev;
using Quillo.Engine;
using Quillo.Shared.Core;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Dev;

/// <summary>
/// The season race the race benchmark starts, counted frame by frame on the game's thread: alone in its collection,
/// as every test that counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonRaceFrameAllocationTests : GameTest
{
    // The calendar's January: the first season, whose days race the desert and Old Town.
    private static readonly DateTime InsideFirstSeason = new(2025, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    private global::Contexts Contexts => GameController.Contexts;

    public SeasonRaceFrameAllocationTests() => Engine.Clock = new ManualClock(InsideFirstSeason);

    [Theory]
    // A day against the clock, its race clock on the HUD rewritten every frame; a day of wrecks, without one.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void The_season_race_allocates_nothing_in_almost_every_frame(int today, string scene)
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(today);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, scene));
        Assert.Equal(today, seasons.CurrentSeason.playDay);
        Assert.True(RunUntil(() => Contexts.global.hasGameState
            && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 4000), "the season race never got under way");
        Frames(600);
        var allocating = new List<long>();
        const int measured = 600;
        for (var i = 0; i < measured; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                allocating.Add(bytes);
        }
        // A frame with an event may allocate, and six cars firing at each other make many (a shot, a hit, a
        // pick-up, each a first time in this run); the race's steady frames, the most of them, do not.
        Assert.True(allocating.Count <= measured / 4, allocating.Count + " of " + measured + " frames allocated: " + string.Join(", ", allocating.Take(20)));
    }
}
