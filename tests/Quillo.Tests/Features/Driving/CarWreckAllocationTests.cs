using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Rivals;
using Quillo.Shared.Core.Pools;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A career race's and the arena's rivals wrecked one after another, counted on the game's thread from the frame their
/// health runs out to the frame they have left the race: a wreck tells the HUD, the kill count and the listeners, and
/// switches the car off whole, with no body made for its colliders on the way out. Then the second and a half after
/// it: the health and nitro pick-ups it bursts into fly out and home to the player, who gets the rival's reward.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class CarWreckAllocationTests : JourneyTest
{
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    [Theory]
    // A career race in Old Town, two of its rivals one after the other and two at once; the arena's first fight, its
    // first rival (the second ends the fight).
    [InlineData("Level_City", 2, false)]
    [InlineData("Level_City", 2, true)]
    [InlineData("Arena_Desert", 1, false)]
    public void A_wrecked_rival_leaves_the_race_and_its_pick_ups_fly_home_in_frames_of_under_a_kilobyte(string scene, int count, bool together)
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
        var afterwards = new List<long>();
        for (var round = 0; round < (together ? 1 : count); round++)
        {
            var wrecked = rivals.GetEntities(buffer).Where(car => car.gameObj.go is { activeInHierarchy: true }).Take(together ? count : 1).ToList();
            Assert.True(wrecked.Count == (together ? count : 1), "too few rivals left to wreck: " + string.Join("; ", wrecks));
            var cars = wrecked.Select(rival => rival.gameObj.go!).ToList();
            var names = string.Join(" and ", cars.Select(car => car.name));
            foreach (var rival in wrecked)
                rival.ReplaceHealth(rival.health.maxValue, 0f);
            var frames = new List<long>();
            for (var f = 0; f < 10 && cars.Any(car => car.activeInHierarchy); f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Tick();
                frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.True(cars.All(car => !car.activeInHierarchy), "the wrecked " + names + " still in the race");
            leaving.Add(frames[^1]);

            // Its pick-ups scattered in the next frame, out and home again and the reward given within a second and a
            // half. A rival that comes into the arena in its place starts its car's behaviours in the frame after it
            // came: the arena's wave, not the wreck, and left out.
            var (copies, scattered, rivalsIn, cameIn) = (PickUpCopies(), 0, ActiveRivals(), false);
            var after = new List<long>();
            for (var f = 0; f < 96; f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Tick();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!cameIn)
                    after.Add(bytes);
                if (f == 0)
                    scattered = ActivePickUps();
                var now = ActiveRivals();
                (cameIn, rivalsIn) = (now > rivalsIn, now);
            }
            afterwards.AddRange(after);
            wrecks.Add(names + ": " + string.Join(", ", frames.Select(b => b + " B")) + "; after it " + string.Join(", ", after.Where(b => b > 0).Select(b => b + " B")));
            Assert.True(scattered > 0, "the wrecked " + names + " burst into no pick-ups");
            // The pick-ups are copies the race made as it loaded, enough for two wrecks at once (before, the second's
            // thirty health pick-ups were made in the frame after: some 700 KB).
            Assert.Equal(copies, PickUpCopies());
        }
        var shown = string.Join("; ", wrecks);
        // The wreck's news to the HUD, the kill count and the listeners, and the car switched off whole (before its
        // colliders left with it, some 10 KB in Old Town and 15 KB in the arena: a fixed body made for each): up to
        // 0.4 KB seen.
        Assert.All(leaving, bytes => Assert.True(bytes < 1024, shown));
        // The scatter's two routines, a few hundred bytes; its flights and rewards made with the race (before, three
        // delayed calls and their closures: some 1.5 KB in the frame after the wreck).
        Assert.All(afterwards, bytes => Assert.True(bytes < 1024, shown));

        int ActiveRivals() => rivals.GetEntities(buffer).Count(car => car.gameObj.go is { activeInHierarchy: true });
    }

    [Fact]
    public void A_rival_coming_into_the_arena_after_a_wreck_starts_its_car_making_nothing()
    {
        StartTheMenusFirstArenaFight(Day);
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 900));
        Frames(120);
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health, GameMatcher.GameObj).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        var buffer = new List<GameEntity>(16);
        var wrecked = Active().Single();
        wrecked.ReplaceHealth(wrecked.health.maxValue, 0f);
        Assert.True(RunUntil(() => Active().Count(car => car != wrecked) == 1, 300), "no rival came into the arena after the wreck");
        var rival = Active().Single(car => car != wrecked);
        var car = rival.gameObj.go!;

        // The frame after it came in, its car's behaviours start; its shadow is laid two frames later.
        var frames = new List<long>();
        for (var f = 0; f < 4; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick();
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var shown = car.name + ": " + string.Join(", ", frames.Select(b => b + " B"));
        // Its flames' listeners, its shadow's first lay, its health bar's place and sink were made as it started
        // (some 1.3 KB in that frame); now with the car and its bar as the fight is built.
        Assert.True(frames[0] == 0, shown);
        Assert.All(frames, bytes => Assert.True(bytes < 1024, shown));

        // What it made before is there still: its flames listen once each, its shadow lies under it.
        var flames = car.GetComponentInChildren<NitroGraphicsController>(true);
        Assert.NotNull(flames);
        Assert.Single(rival.useNitroListener.value, listener => ReferenceEquals(listener, flames));
        Assert.Single(rival.nitroWayListener.value, listener => ReferenceEquals(listener, flames));
        var shadow = car.GetComponentInChildren<CarShadowPosition>(true);
        Assert.True(shadow != null && shadow.Position != System.Numerics.Vector3.Zero, "the arriving " + car.name + "'s shadow was never laid");

        IEnumerable<GameEntity> Active() => rivals.GetEntities(buffer).Where(c => c.gameObj.go is { activeInHierarchy: true }).ToList();
    }

    // The health and nitro pick-ups a wreck bursts into: the copies of their pools, and those showing.
    private static IEnumerable<PoolCluster> PickUpPools() =>
        new[] { EnemyBoosterSystem.HealthPool, EnemyBoosterSystem.NitroPool }
            .Select(kind => Pool.Instance.Clusters.GetValueOrDefault(kind.ToString())).OfType<PoolCluster>();

    private static int PickUpCopies() => PickUpPools().Sum(cluster => cluster.Created);

    private static int ActivePickUps() => PickUpPools().Sum(cluster => cluster.Elements.Count(e => e.Go is { activeSelf: true }));
}
