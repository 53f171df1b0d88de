using Quillo.Engine;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Pools;

namespace Quillo.Tests.Features.Levels;

/// <summary>
/// The desert's jet, sent over as the player drives through its gate, in a season race: made with the race's load,
/// its body and its timer's callback with it, it goes up in a frame of a few records: no template built, no copy made,
/// no contrail copied, no body made. Alone in its collection, as every test that counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class FlyByRaceAllocationTests : Quillo.Tests.Dev.SeasonRaceTest
{
    [Fact]
    public void The_jet_over_the_desert_goes_up_in_a_frame_of_under_a_kilobyte_made_with_the_race()
    {
        // The first season's day 0 races the desert.
        StartSeasonRace(0, "Level_Desert");
        var contexts = Contexts;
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
        // Before the jet was made with the race: some 97 KB (its template 64 KB, the copy 18, two contrails 11); made
        // with the race but its body and timer made as it went up, some 3.4 KB; now a few hundred bytes.
        Assert.True(bytes < 1024, "the frame the jet went up allocated " + bytes + " B");
        Assert.Equal(made, contrails.Created);
    }
}
