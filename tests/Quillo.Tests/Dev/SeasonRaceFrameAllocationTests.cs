using Quillo.Dev;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Dev;

/// <summary>
/// The season race the race benchmark starts, counted frame by frame on the game's thread: alone in its collection,
/// as every test that counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonRaceFrameAllocationTests : SeasonRaceTest
{
    [Theory]
    // A day against the clock, its race clock on the HUD rewritten every frame; a day of wrecks, without one.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void The_season_race_allocates_nothing_in_almost_every_frame(int today, string scene)
    {
        StartSeasonRace(today, scene);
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

    [Theory]
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void The_frames_a_season_race_gets_under_way_in_allocate_under_a_kilobyte(int today, string scene)
    {
        // Every system of the race runs for the first time in them, and the six cars' start immunity lights their
        // outlines: the outlines' room and the rivals' glows are made as the cars are built (before, 19-20 KB in the
        // first: some 2 KB a car as its outline was first lit and 1.2 KB a rival for its glow).
        StartSeasonRace(today, scene);
        var frames = new List<long>();
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var shown = "allocated: " + string.Join(", ", frames.Select(b => b + " B"));
        Assert.All(frames, bytes => Assert.True(bytes < 1024, shown));
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.EnemyVehicle)).GetEntities(new List<GameEntity>());
        Assert.Equal(5, rivals.Count);
        // Each rival glows over all of its meshes, its kit's among them, when the player's rockets aim at it.
        Assert.All(rivals, car => Assert.Equal(
            car.vehicle.controller!.gameObject.GetComponentsInChildren<Quillo.Engine.Rendering.MeshRenderer>(true).Length,
            car.renderGlow.renderers!.Length));
    }

    private enum RaceEvent { RocketFired, PickUp, CrossedTheLine }

    [Theory]
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void A_rocket_fired_a_pick_up_taken_and_the_finish_line_crossed_by_any_car_each_allocate_under_a_kilobyte(int today, string scene)
    {
        var keys = new ScriptedInputBackend();
        InputModule.Install(Engine, keys);
        StartSeasonRace(today, scene);
        Frames(60);
        var game = Contexts.game;
        var rockets = game.GetGroup(GameMatcher.Rocket);
        var pickUps = game.GetGroup(GameMatcher.BoosterObject);
        var cars = game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.RocketsSkill));
        var players = game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        var buffer = new List<GameEntity>(64);
        var seen = new Dictionary<RaceEvent, List<(int Frame, long Bytes)>>();
        foreach (var kind in Enum.GetValues<RaceEvent>()) seen[kind] = new List<(int, long)>();
        // What was in the race before a frame: the rockets in the air, the pick-ups taken and the wrecked cars (by
        // entity), each car's stock.
        var flying = new HashSet<int>();
        var taken = new HashSet<int>();
        var wrecks = new HashSet<int>();
        var finished = new HashSet<int>();
        var stock = new Dictionary<int, int>();
        var refills = new Dictionary<int, int>();
        Observe();
        var copies = Copies();
        var player = players.GetSingleEntity()!;
        for (var frame = 0; frame < 64 * 150 && !player.isFinished; frame++)
        {
            // The player's hands, as the career race's count has them: a rocket every two seconds and a shield every
            // seven; read before the frame is measured.
            JourneyTest.Driver.HoldFightKeys(keys, player, Contexts.backEnd, frame, 128, 448);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Tick(Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var (fired, tookOne, wrecked, crossed) = Observe();
            // A wreck's frame is a wreck's, whatever else happens in it: its reward and its pieces are counted with the hits.
            if (wrecked)
                continue;
            // A car over the line (a rival's while the player still races, the player's own last frame of the race):
            // its place, its sounds and its dissolve; a frame it shares with a shot or a pick-up is theirs and its own
            // together, and is left out.
            if (crossed)
            {
                if (!fired && !tookOne) seen[RaceEvent.CrossedTheLine].Add((frame, bytes));
                continue;
            }
            if (fired) seen[RaceEvent.RocketFired].Add((frame, bytes));
            if (tookOne) seen[RaceEvent.PickUp].Add((frame, bytes));
        }
        var shown = string.Join("; ", seen.Select(e => e.Key + ": " + string.Join(", ", e.Value.Select(f => f.Frame + ": " + f.Bytes + " B"))));
        // Every car refilled its stock from the track's pick-ups several times, the rivals as well as the player.
        Assert.True(refills.Count == 6 && refills.Values.All(n => n >= 2), "refills by car: " + string.Join(", ", refills.Values));
        Assert.All(seen.Where(e => e.Key != RaceEvent.CrossedTheLine), e => Assert.True(e.Value.Count > 0, "no " + e.Key + " in the race; " + shown));
        // The desert's day ends with the player over the line, most rivals before it; Old Town's clock may run out first.
        if (today == 0)
            Assert.True(player.isFinished && seen[RaceEvent.CrossedTheLine].Count > 0, "no car crossed the line; " + shown);
        // Each under a kilobyte.
        var over = seen.SelectMany(e => e.Value.Where(f => f.Bytes >= 1024).Select(f => (e.Key, f.Frame, f.Bytes))).ToList();
        Assert.True(over.Count == 0,
            string.Join(", ", over.Select(f => f.Key + " at " + f.Frame + ": " + f.Bytes + " B")) + " (of " + string.Join(", ", seen.Select(e => e.Value.Count + " " + e.Key)) + ")");
        // Nothing the race shows was copied in the middle of it: the race's load made enough of everything for six cars.
        var copied = Copies().Where(c => c.Value != copies.GetValueOrDefault(c.Key)).Select(c => c.Key + " " + copies.GetValueOrDefault(c.Key) + " -> " + c.Value);
        Assert.Empty(copied);

        (bool Fired, bool TookOne, bool Wrecked, bool Crossed) Observe()
        {
            var launched = false;
            var now = new HashSet<int>();
            foreach (var rocket in rockets.GetEntities(buffer))
            {
                now.Add(rocket.creationIndex);
                launched |= !flying.Contains(rocket.creationIndex);
            }
            flying = now;
            var took = false;
            foreach (var pickUp in pickUps.GetEntities(buffer))
            {
                if (pickUp.boosterObject.Controller is { Used: true })
                    took |= taken.Add(pickUp.creationIndex);
                else
                    taken.Remove(pickUp.creationIndex);
            }
            var wreck = false;
            var crossed = false;
            foreach (var car in cars.GetEntities(buffer))
            {
                if (car.isFinished)
                    crossed |= finished.Add(car.creationIndex);
                if (car.isDead)
                    wreck |= wrecks.Add(car.creationIndex);
                else
                    wrecks.Remove(car.creationIndex);
                if (stock.TryGetValue(car.creationIndex, out var had) && car.rocketsSkill.RocketsCount > had)
                    refills[car.creationIndex] = refills.GetValueOrDefault(car.creationIndex) + 1;
                stock[car.creationIndex] = car.rocketsSkill.RocketsCount;
            }
            return (launched, took, wreck, crossed);
        }
    }

    /// <summary>How many copies each of the race's pooled kinds has had made.</summary>
    private static Dictionary<string, int> Copies() => Pool.Instance.Clusters.ToDictionary(c => c.Key, c => c.Value.Created);
}
