using Quillo.Engine;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A career race's and the arena's rivals wrecked one after another, counted on the game's thread from the frame their
/// health runs out to the frame they have left the race: a wreck tells the HUD, the kill count and the listeners, and
/// switches the car off whole, with no body made for its colliders on the way out.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class CarWreckAllocationTests : JourneyTest
{
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    [Theory]
    // A career race in Old Town, two of its rivals; the arena's first fight, its first rival (the second ends the fight).
    [InlineData("Level_City", 2)]
    [InlineData("Arena_Desert", 1)]
    public void A_wrecked_rival_leaves_the_race_in_a_frame_of_under_one_and_a_half_kilobytes(string scene, int count)
    {
        if (scene.StartsWith("Arena", StringComparison.Ordinal))
        {
            StartTheMenusFirstArenaFight(Day);
        }
        else
        {
            StartGame();
            Frames(5);
            Quillo.Engine.Scenes.SceneManager.LoadScene(scene);
            Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        }
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 900));
        Frames(120);

        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health, GameMatcher.GameObj).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        var buffer = new List<GameEntity>(16);
        var wrecks = new List<string>();
        var leaving = new List<long>();
        for (var wrecked = 0; wrecked < count; wrecked++)
        {
            var rival = rivals.GetEntities(buffer).FirstOrDefault(car => car.gameObj.go is { activeInHierarchy: true });
            Assert.True(rival != null, "no rival left to wreck: " + string.Join("; ", wrecks));
            var car = rival!.gameObj.go!;
            rival.ReplaceHealth(rival.health.maxValue, 0f);
            var frames = new List<long>();
            for (var f = 0; f < 10 && car.activeInHierarchy; f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Tick();
                frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.False(car.activeInHierarchy, "the wrecked rival " + car.name + " is still in the race");
            leaving.Add(frames[^1]);
            wrecks.Add(car.name + ": " + string.Join(", ", frames.Select(b => b + " B")));
            Frames(60);
        }
        var shown = string.Join("; ", wrecks);
        // The wreck's news to the HUD, the kill count and the listeners, and the car switched off whole (before its
        // colliders left with it, some 10 KB in Old Town and 15 KB in the arena: a fixed body made for each).
        Assert.All(leaving, bytes => Assert.True(bytes < 1536, shown));
    }
}
