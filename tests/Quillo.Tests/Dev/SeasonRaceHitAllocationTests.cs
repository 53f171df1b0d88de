using Quillo.Shared.Core.Pools;

namespace Quillo.Tests.Dev;

/// <summary>
/// A season race's hits and wrecks, counted frame by frame on the game's thread as the season race's other counts
/// are: six cars firing at and ramming one another, started as the menu starts it.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonRaceHitAllocationTests : SeasonRaceTest
{
    // A minute of racing after the start: every car has fired, rammed and been hit many times over.
    private const int RaceFrames = 60 * 64;

    // The frames after a wreck in which its pieces are shown.
    private const int AfterWreck = (int)Quillo.Features.Seasons.Race.SeasonDeathSystem.ScrapDelayFrames + 1;

    private enum Kind { Hit, Wreck, AfterWreck }

    private sealed record Race(Dictionary<Kind, List<long>> Frames, int MostShakes, int EntitiesEarly, int EntitiesLate, List<string> Left);

    [Theory]
    // A day against the clock, and the desert's day of wrecks.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void The_season_race_lets_each_camera_shake_go_and_keeps_no_more_entities_as_it_goes_on(int today, string scene)
    {
        var race = RunSeasonRace(today, scene);

        var seen = $"{race.Frames[Kind.Hit].Count} hits, at most {race.MostShakes} shakes at once, {race.EntitiesEarly} game entities ten seconds in, {race.EntitiesLate} a minute later";
        Assert.True(race.Frames[Kind.Hit].Count >= 10, "too few hits to tell: " + seen);
        // A shake lasts half a second at most: a few at once, however long the race has run (kept, they were 50 and
        // more by its second minute).
        Assert.True(race.MostShakes is >= 1 and <= 12, seen);
        // Shots, blasts, sparks and shakes come and go; the race ends its minute with about the entities it had early on.
        Assert.True(race.EntitiesLate <= race.EntitiesEarly + 40, seen);
    }

    [Theory]
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void A_season_race_hit_allocates_under_a_kilobyte_and_a_wreck_little_more(int today, string scene)
    {
        var race = RunSeasonRace(today, scene);

        var shown = string.Join("; ", race.Frames.Select(e => e.Key + ": " + string.Join(", ", e.Value.Select(b => b + " B"))))
                    + "; left out (a rocket fired, a pool copy made or bodies joining the physics world in the same frame): " + string.Join(", ", race.Left);
        var hits = race.Frames[Kind.Hit];
        Assert.True(hits.Count >= 10, "too few hits to tell: " + shown);
        // The race's first hit the most (up to 0.65 KB seen), the others nothing or a record or two.
        Assert.All(hits, bytes => Assert.True(bytes < 1024, shown));
        // A wreck sends its news to the HUD, the kill table and the listeners, and switches the car off: a frame of a
        // few records, the first wreck of the race the most (up to 0.7 KB seen over 30 seeded races), under a kilobyte
        // as a hit is. Its pieces, shown a few frames later, come from the pool filled while the race loaded.
        Assert.All(race.Frames[Kind.Wreck], bytes => Assert.True(bytes < 1024, shown));
        Assert.All(race.Frames[Kind.AfterWreck], bytes => Assert.True(bytes < 1024, shown));
    }

    private Race RunSeasonRace(int today, string scene)
    {
        StartSeasonRace(today, scene);

        var rockets = Contexts.game.GetGroup(GameMatcher.Rocket);
        var cars = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health));
        var shakes = Contexts.game.GetGroup(GameMatcher.CameraShake);
        var buffer = new List<GameEntity>(64);
        var health = new Dictionary<GameEntity, (float Value, bool Dead)>();
        var frames = Enum.GetValues<Kind>().ToDictionary(kind => kind, _ => new List<long>());
        var left = new List<string>();
        var bodies = Quillo.Engine.Physics.PhysicsModule.Of(Engine).World.Bodies;
        var (mostShakes, early, lastWreck, rocketsBefore, copiesBefore) = (0, 0, -100, rockets.count, PoolCopies());
        for (var frame = 0; frame < RaceFrames; frame++)
        {
            health.Clear();
            foreach (var car in cars.GetEntities(buffer))
                health[car] = (car.health.value, car.isDead);

            var bodiesBefore = bodies.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            var (hit, wreck) = (false, false);
            foreach (var (car, was) in health)
            {
                if (!car.isEnabled || !car.hasHealth)
                    continue;
                wreck |= car.isDead && !was.Dead;
                hit |= car.health.value < was.Value - 0.5f && !car.isDead;
            }
            var copies = PoolCopies();
            // Rockets and the pool's copies are counted by the season race's rocket and pick-up test. A crate a car
            // bursts sends its planks into the physics world, six bodies of their own (made with the level, counted
            // by the crate's own test), and the car that burst it may take a hit in the same frame.
            var elsewhere = rockets.count > rocketsBefore || copies > copiesBefore || bodies.Count > bodiesBefore;
            (rocketsBefore, copiesBefore) = (rockets.count, copies);
            if (wreck)
                lastWreck = frame;
            var kind = wreck ? Kind.Wreck : frame - lastWreck <= AfterWreck ? Kind.AfterWreck : hit ? Kind.Hit : (Kind?)null;
            if (kind is { } k && elsewhere)
                left.Add(k + " " + bytes + " B");
            else if (kind is { } counted)
                frames[counted].Add(bytes);
            mostShakes = Math.Max(mostShakes, shakes.count);
            if (frame == 10 * 64)
                early = Contexts.game.count;
        }
        return new Race(frames, mostShakes, early, Contexts.game.count, left);
    }

    private static int PoolCopies()
    {
        var copies = 0;
        foreach (var cluster in Pool.Instance.Clusters.Values)
            copies += cluster.Created;
        return copies;
    }
}
