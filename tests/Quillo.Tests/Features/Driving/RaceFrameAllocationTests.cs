using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A shipped race, as a player starts it, makes next to no garbage once it runs: the frames of plain driving
/// allocate nothing, and what a rocket, a hit or a pick-up still makes stays small (garbage is what makes a
/// collection stop the game in the middle of a race).
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class RaceFrameAllocationTests : JourneyTest
{
    [Theory]
    [InlineData("Level_City")]
    public void A_running_race_allocates_nothing_in_almost_every_frame(string levelName)
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(levelName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Frames(600);
        const int measured = 900;
        var (allocating, shown) = AllocatingFrames(measured);
        // A steady frame allocates nothing; a frame with an event (a shot, a hit, a sound) may, and how many events a
        // race has varies from run to run: one frame in ten at most.
        Assert.True(allocating.Count <= measured / 10, shown);
        Assert.True(allocating.Count == 0 || allocating.Max(a => a.Bytes) < 16 * 1024, shown);
    }

    [Fact]
    public void The_frames_the_countdown_lets_the_race_go_allocate_little()
    {
        // Every system of the race runs for the first time there: what they need was made while the race loaded.
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_City");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Start, 900));
        var frames = new List<long>();
        for (var f = 0; f < 900 && frames.Count < 3; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frames.Count > 0 || Contexts.global.gameState.state == GameStateComponent.eGameState.Race)
                frames.Add(bytes);
        }
        Assert.Equal(3, frames.Count);
        // The frame the race gets under way in writes the log line that tells when: its time read and written in place.
        // The next is the first of every race system's work, the largest part left (up to 0.75 KB seen: the poisoned
        // rival's first cloud); the sun fades its shadows in and the cars are sorted without making anything.
        Assert.All(frames, bytes => Assert.True(bytes < 1024, "allocated: " + string.Join(", ", frames)));
    }

    [Theory]
    [InlineData("in-game adverts and exit game initialised")]
    [InlineData("notifications initialised")]
    public void The_start_up_services_started_seconds_into_a_race_allocate_next_to_nothing(string step)
    {
        // The start-up services come one group a second; from a race opened at once, these steps fall in its
        // countdown. The exit-game holder and the reminders' manager with its file were made before the first frame:
        // the steps only start them.
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_City");
        long? stepBytes = null;
        for (var f = 0; f < 60 * 10 && stepBytes == null; f++)
        {
            var logged = Sink.Entries.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = logged; i < Sink.Entries.Count; i++)
                if (Sink.Entries[i].Message.EndsWith(step, StringComparison.Ordinal)) stepBytes = bytes;
        }
        Assert.True(stepBytes != null, "never logged: " + step);
        Assert.True(stepBytes < 512, "the step allocated " + stepBytes + " B");
        if (step.StartsWith("notifications", StringComparison.Ordinal))
        {
            var platform = (Quillo.Shared.Platform.Notifications.LogNotificationPlatform)Quillo.Shared.Platform.Notifications.NotificationsManager.Instance.Platform!;
            Assert.Equal(5, platform.Channels.Count);
        }
    }

    private enum RaceEvent { RocketFired, Shield, Hit, PickUp }

    [Fact]
    public void A_rocket_fired_a_shield_a_hit_and_a_pick_up_each_allocate_under_a_kilobyte()
    {
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_City");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Frames(120);
        var rockets = Contexts.game.GetGroup(GameMatcher.Rocket);
        var cars = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health));
        var pickUps = Contexts.game.GetGroup(GameMatcher.BoosterObject);
        var buffer = new List<GameEntity>(64);
        var seen = new Dictionary<RaceEvent, List<long>>();
        foreach (var kind in Enum.GetValues<RaceEvent>()) seen[kind] = new List<long>();
        var (rocketsBefore, healthBefore, carsBefore, usedBefore, shieldedBefore) = (rockets.count, 0f, 0, 0, false);
        for (var frame = 0; frame < 60 * 60 && seen.Values.Any(frames => frames.Count < 3); frame++)
        {
            // The player's hands, as the frame report's run has them: a rocket every two seconds, a shield every seven,
            // the road followed with the arrows; read before the frame is measured.
            var player = PlayerCar();
            Driver.HoldFightKeys(Input, player!, Contexts.backEnd, frame, 120, 420);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Tick(Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var health = 0f;
            foreach (var car in cars.GetEntities(buffer)) health += car.health.value;
            var carCount = buffer.Count;
            var used = 0;
            foreach (var pickUp in pickUps.GetEntities(buffer)) if (pickUp.boosterObject.Controller is { Used: true }) used++;
            var shielded = player is { hasPowerShield: true };
            if (rockets.count > rocketsBefore) seen[RaceEvent.RocketFired].Add(bytes);
            if (shielded && !shieldedBefore) seen[RaceEvent.Shield].Add(bytes);
            if (health < healthBefore - 0.5f && carCount == carsBefore) seen[RaceEvent.Hit].Add(bytes);
            if (used > usedBefore) seen[RaceEvent.PickUp].Add(bytes);
            (rocketsBefore, healthBefore, carsBefore, usedBefore, shieldedBefore) = (rockets.count, health, carCount, used, shielded);
            if (Time.timeScale == 0f && RaceOverlay() != null) AnswerTheRaceOverlay();
        }
        var shown = string.Join("; ", seen.Select(e => e.Key + ": " + string.Join(", ", e.Value.Select(b => b + " B"))));
        Assert.All(seen, e => Assert.True(e.Value.Count > 0, "no " + e.Key + " in the race; " + shown));
        Assert.All(seen, e => Assert.All(e.Value, bytes => Assert.True(bytes < 1024, shown)));
    }
    [Fact]
    public void A_rival_crossing_the_finish_line_while_the_player_races_allocates_under_a_kilobyte()
    {
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_City");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        var cars = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition));
        var buffer = new List<GameEntity>(64);
        var finished = new HashSet<int>();
        var crossings = new List<(int Frame, long Bytes)>();
        // The player lets the rivals go ahead: the brake dabbed every third frame, the car made tough enough to stay
        // in the race behind them until they are all over the line.
        var player = PlayerCar()!;
        player.ReplaceHealth(player.health.maxValue * 20f, player.health.maxValue * 20f);
        var rivals = cars.count - 1;
        for (var frame = 0; frame < 64 * 300 && !Contexts.game.isFinishRace && crossings.Count < rivals; frame++)
        {
            if (Time.timeScale == 0f && RaceOverlay() != null)
                AnswerTheRaceOverlay();
            var side = Driver.SteeringFor(player, Contexts.backEnd, 1f);
            if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            if (frame % 3 == 0) Input.Press(Key.S); else Input.Release(Key.S);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Tick(Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var car in cars.GetEntities(buffer))
            {
                if (!car.isPlayer && car.isFinished && finished.Add(car.creationIndex) && !player.isFinished)
                    crossings.Add((frame, bytes));
            }
        }
        Input.Release(Key.S);
        var shown = string.Join(", ", crossings.Select(c => c.Frame + ": " + c.Bytes + " B"));
        Assert.True(crossings.Count > 0, "no rival crossed the line before the player");
        // Its place taken, the next place's tally moved on: nothing made in that frame.
        Assert.All(crossings, c => Assert.True(c.Bytes < 1024, shown));
    }
    [Theory]
    [InlineData("Level_City")]
    [InlineData("Arena_Desert")]
    public void Every_car_of_a_race_has_room_for_the_many_that_hold_it_at_once(string scene)
    {
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene(scene);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Frames(60);
        var cars = Contexts.game.GetGroup(GameMatcher.Vehicle).GetEntities(new List<GameEntity>());
        Assert.True(cars.Count > 1, cars.Count + " cars");
        // As many collectors and systems as a busy frame has hold each car at once, and its set of holders is not
        // grown in that frame.
        var owners = new object[Quillo.Shared.Core.Helpers.EntityExtensions.CarHolders];
        for (var i = 0; i < owners.Length; i++) owners[i] = new object();
        foreach (var car in cars)
        {
            var room = owners.Length - car.retainCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < room; i++) car.Retain(owners[i]);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < room; i++) car.Release(owners[i]);
            Assert.True(bytes == 0, (car.isPlayer ? "the player's car" : "a rival") + " grew its holders by " + bytes + " B");
        }
    }
}
