using Quillo.Dev;
using Quillo.Engine;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// The desert's jet, sent over as the player drives through its gate, in a season race: made with the race's load,
/// it goes up in a frame that allocates only its waking (its body joining the physics world, its timer): no template
/// built, no copy made, no contrail copied. Alone in its collection, as every test that
/// counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class FlyByRaceAllocationTests : GameTest
{
    // The calendar's January: the first season, whose day 0 races the desert.
    private static readonly DateTime InsideFirstSeason = new(2025, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    public FlyByRaceAllocationTests() => Engine.Clock = new ManualClock(InsideFirstSeason);

    [Fact]
    public void The_jet_over_the_desert_goes_up_in_a_frame_of_a_few_kilobytes_made_with_the_race()
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(0);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, "Level_Desert"));
        var contexts = GameController.Contexts;
        Assert.True(RunUntil(() => contexts.global.hasGameState && contexts.global.gameState.state == GameStateComponent.eGameState.Race, 4000),
            "the season race never got under way");
        Frames(120);

        var gate = Assert.Single(EngineObject.FindObjectsOfType<PlayerGenerationGate>());
        var generator = Assert.Single(gate.generators);
        Assert.Null(generator.LastGenerated);
        var contrails = Pool.Instance.FindCluster(nameof(ETypePoolElement.JetContrail));
        var made = contrails.Created;
        var data = LevelLoader.Load("Level_Desert");
        var player = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
        PlaceOnRoute(player, LevelRoute.From(data), data.flyBys.Single().at - 15f, 0f, 20f);

        var bytes = -1L;
        for (var i = 0; i < 180 && generator.LastGenerated == null; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.NotNull(generator.LastGenerated);
        Assert.True(generator.LastGenerated!.activeInHierarchy, "the jet is not in the sky");
        // Before the jet was made with the race: some 97 KB (its template 64 KB, the copy 18, two contrails 11).
        Assert.True(bytes <= 4096, "the frame the jet went up allocated " + bytes + " B");
        Assert.Equal(made, contrails.Created);
    }
}
