using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Features.Levels;

namespace Quillo.Tests.Features.Hazards;

/// <summary>
/// A level's crate burst by the player's car in a season race, counted on the game's thread: its planks' bodies and
/// shapes were made as the race loaded, so the frame they are thrown out in only takes them up. Alone in its
/// collection, as every test that counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class CrateBurstAllocationTests : Quillo.Tests.Dev.SeasonRaceTest
{
    [Theory]
    // A day in Old Town, and the desert's day of wrecks.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void A_crate_bursts_into_its_planks_in_a_frame_of_under_a_kilobyte(int today, string scene)
    {
        StartSeasonRace(today, scene);
        Frames(120);

        var data = LevelLoader.Load(scene);
        var place = data.hazards.First(hazard => hazard.kind == HazardTemplates.CrashCrate);
        var crate = EngineObject.FindObjectsOfType<TRGCrashObstecle>(includeInactive: true).OrderBy(c =>
            System.Numerics.Vector3.Distance(c.transform.position, LevelRoute.From(data).Beside(place.at, place.offset))).First();
        Assert.False(crate.IsUsed, "the crate was burst before the player came");
        var player = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
        PlaceOnRoute(player, LevelRoute.From(data), place.at - 15f, place.offset, 20f);

        var bytes = -1L;
        for (var i = 0; i < 180 && !crate.IsUsed; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(crate.IsUsed, "the player's car never burst the crate");
        Assert.All(crate._rigids, piece => Assert.True(piece.gameObject.activeInHierarchy, piece.name + " stayed in the crate"));
        var after = new List<long>();
        for (var i = 0; i < 4; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            after.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var shown = $"the burst {bytes} B, the frames after it {string.Join(", ", after.Select(b => b + " B"))}";
        // Before the planks were readied with the race: some 30 to 46 KB, their bodies and shapes made in the frame.
        Assert.True(bytes < 1024, shown);
        Assert.All(after, b => Assert.True(b < 1024, shown));
    }
}
