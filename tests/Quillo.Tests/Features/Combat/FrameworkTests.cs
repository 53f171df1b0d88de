/*
 * Tests how a rage request becomes an ultimate in use. Request puts an input entity in the input
 * context; RageUseSystem.Execute then checks the caster, loads the level record of its skill from
 * the small JSON templates here, puts it on the car, empties the rage and plays two sounds.
 * Cleanup must follow at the end of a frame to clear the use flag and the requests. A request
 * without a caster means the player's car and has stricter conditions than one that names its
 * caster. The last test covers the separate system that marks cars for a drone.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Logging;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Shared.Platform;
using Quillo.Features.Combat.Ultimates.Slowmo;

namespace Quillo.Tests.Features.Combat;

public sealed class FrameworkTests : UltimatesRig
{
    /// <summary>
    /// The three levels differ in radius, so the radius on a car tells which was picked. Levels
    /// count from zero: level 0 gives 10, level 1 gives 15 and level 2 gives 20.
    /// </summary>
    private const string Magnet = """
        { "MagnetUltimate": { "magnetInformations": [
            { "currectTime": 0, "needTime": 3, "radius": 10, "power": 1 },
            { "currectTime": 0, "needTime": 4, "radius": 15, "power": 2 },
            { "currectTime": 0, "needTime": 5, "radius": 20, "power": 3 } ] } }
        """;

    private const string Slowmo = """
        { "SlowmoUltimate": { "slowmoUltimate": [ {
            "ramDamageMultiplier": { "time": 4, "coof": 1.5, "staticDamage": 20 },
            "slowAll": { "scale": 0.3, "time": 4, "playerSlowComponent": 0.8, "radiusForward": 40, "radiusBack": 10 } } ] } }
        """;

    private const string Teleport = """{ "DroneTeleportUltimate": { "Ultimates": [ { "FlightTime": 2, "ControlTime": 6 } ] } }""";

    /// <summary>
    /// Stands in for the player's saved progress. The kit level can be set after construction,
    /// since the use system is built in the constructor before a test picks its case.
    /// </summary>
    private sealed class Progress(int kitLevel) : IStartBoosterPlayer
    {
        public int PlayerLevel => 1;
        public int ChosenCarBodyKitLevel { get; set; } = kitLevel;
    }

    private readonly Progress _progress = new(1);
    private readonly RageUseSystem _use;

    public FrameworkTests()
    {
        // The "Empty" template is valid JSON without any level records, which makes a use fail
        // after the skill name has been found.
        var loader = new Templates().Add("Magnet", Magnet).Add("Slowmo", Slowmo).Add("Teleport", Teleport)
            .Add("Empty", "{ }").Loader(Engine.Log);
        _use = new RageUseSystem(Contexts, loader, _progress);
    }

    /// <summary>
    /// Builds a bare entity with what a use reads or changes. A null skill leaves the rage skill
    /// component off altogether, and the tank starts at 10 of 100 so that a refill shows.
    /// </summary>
    private GameEntity Car(bool player, string? skill, int level, float rage, ETypeUltimate ultimate = ETypeUltimate.Magnet)
    {
        var car = Contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddUltimate(ultimate, level);
        car.AddRage(rage);
        if (skill != null)
            car.AddRageSkill(skill);
        car.AddUltimateSound(Audio.Action.Nitro, Audio.Action.RocketSound);
        car.AddNitro(10f, 100f, 1f, false, 5f, 0f, 100f);
        return car;
    }

    /// <summary>
    /// A null caster is the player's own request; AI cars are named explicitly.
    /// </summary>
    private void Request(GameEntity? caster = null) => Contexts.input.CreateEntity().AddRageInput(caster);

    /// <summary>
    /// Gathers the actions of the sound entities present now; nothing removes them between calls,
    /// so counts add up within a test.
    /// </summary>
    private List<Audio.Action> Sounds()
    {
        var played = new List<Audio.Action>();
        foreach (var sound in Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()))
            played.Add(sound.audioManager.audioAction);
        return played;
    }

    [Theory]
    [InlineData(1f, true, 1, false, true)]
    [InlineData(0.99f, true, 1, false, false)]
    [InlineData(1f, false, 1, false, false)]
    [InlineData(1f, true, 0, false, false)]
    [InlineData(0f, true, 0, true, true)] // a lent car fires at any rage
    public void The_players_request_needs_full_rage_a_rage_skill_and_a_body_kit_above_level_0(float rage, bool skill,
        int kitLevel, bool tryCar, bool used)
    {
        _progress.ChosenCarBodyKitLevel = kitLevel;
        if (tryCar)
            Contexts.global.SetPlayerTryCar(7);
        // Level 2 would give radius 20, which sets it apart from the level a lent car is held to.
        var player = Car(true, skill ? "Magnet" : null, 2, rage);

        Request();
        _use.Execute();

        Assert.Equal(used, player.isUseUltimate);
        Assert.Equal(used, player.hasMagnetInformation);
        // A refused request must leave the rage as it was, so the player loses nothing.
        Assert.Equal(used ? 0f : rage, player.rage.Value);
        Assert.Equal(used ? [Audio.Action.RocketSound, Audio.Action.Nitro] : [], Sounds());
        if (used)
            Assert.Equal(tryCar ? 10f : 20f, player.magnetInformation.radius); // a lent car always uses level 1
    }

    [Fact]
    public void After_use_the_rage_must_charge_again_and_the_frame_clean_up_clears_the_use_and_the_requests()
    {
        var player = Car(true, "Magnet", 1, 1f);
        // Both requests are queued before the system runs, so one Execute handles the two of them.
        Request();
        Request();
        _use.Execute();

        Assert.True(player.isUseUltimate);
        Assert.Equal(2, Sounds().Count); // the second request of the frame found the meter empty
        _use.Cleanup();
        Assert.False(player.isUseUltimate);
        Assert.Empty(Contexts.input.GetGroup(InputMatcher.RageInput).GetEntities(new List<InputEntity>()));

        // The rage is still 0 after the first use, so this request is refused although the use
        // flag has been cleared.
        Request();
        _use.Execute();
        Assert.False(player.isUseUltimate);

        player.ReplaceRage(1f);
        var first = player.magnetInformation;
        Request();
        _use.Execute();
        Assert.True(player.isUseUltimate);
        Assert.NotSame(first, player.magnetInformation); // each use is a fresh record
    }

    [Fact]
    public void An_ai_caster_fires_at_any_rage_with_its_own_level_and_a_bad_caster_does_not_stop_the_others()
    {
        // Kit level 0 would refuse the player; here it shows that the rule does not reach AI cars.
        _progress.ChosenCarBodyKitLevel = 0;
        var broken = Car(false, "Empty", 0, 0.5f);
        var enemy = Car(false, "Magnet", 1, 0.2f);
        // The failing request is queued ahead of the good one, so an error that broke off the loop
        // would leave the enemy without its use.
        Request(broken);
        Request(enemy);

        _use.Execute();

        Assert.True(enemy.isUseUltimate);
        Assert.Equal(15f, enemy.magnetInformation.radius);
        Assert.Equal(0f, enemy.rage.Value);
        // Nothing could be fired: no use, no sound, and the rage is kept.
        Assert.False(broken.isUseUltimate);
        Assert.Equal(0.5f, broken.rage.Value);
        // One use plays two sounds, so both come from the enemy.
        Assert.Equal(2, Sounds().Count);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "no level record"));
    }

    [Fact]
    public void A_level_past_the_end_of_the_list_uses_the_last_one_and_says_so()
    {
        var enemy = Car(false, "Magnet", 5, 1f);
        Request(enemy);
        _use.Execute();
        // Level 5 is past the last index, 2, so the third record with radius 20 is taken.
        Assert.Equal(20f, enemy.magnetInformation.radius);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "outside its 3 levels"));
    }

    [Theory]
    [InlineData("Slowmo", true)]
    [InlineData("Magnet", false)]
    public void Slow_motion_fills_the_nitro_tank_and_other_ultimates_leave_it(string skill, bool refilled)
    {
        var enemy = Car(false, skill, 0, 1f);
        Request(enemy);
        _use.Execute();

        // Only the fill level moves, from 10 to the capacity of 100; the power of 5 stays as it
        // was.
        Assert.Equal(refilled ? 100f : 10f, enemy.nitro.CurrentCapacity);
        Assert.Equal(5f, enemy.nitro.Power);
        if (refilled)
        {
            Assert.Equal(0.3f, enemy.slowAll.scale);
            Assert.Equal(1.5f, enemy.ramDamageMultiplier.coof);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ready_teleport_drone_only_starts_its_teleport(bool ready)
    {
        var caster = Car(false, "Teleport", 0, 1f, ETypeUltimate.DroneTeleport);
        var drone = Contexts.game.CreateEntity();
        // The ready component alone separates the two cases: with it the drone begins to teleport,
        // without it the caster receives the settings record.
        if (ready)
            drone.AddDroneTeleportReady(6f, 0f);
        caster.AddAnyDrone(drone, DroneType.Teleport);
        Request(caster);
        _use.Execute();

        Assert.Equal(ready, drone.isDroneTeleportTeleporting);
        Assert.Equal(!ready, caster.hasDroneTeleportUltimateSettings);
        // The use counts in both cases, whichever of the two paths it took.
        Assert.True(caster.isUseUltimate);
    }

    [Theory]
    [InlineData(ETypeUltimate.DroneTeleport, true)]
    [InlineData(ETypeUltimate.DroneLaser, true)]
    [InlineData(ETypeUltimate.DroneFreezer, true)]
    [InlineData(ETypeUltimate.Magnet, false)]
    [InlineData(ETypeUltimate.Slowmo, false)]
    [InlineData(ETypeUltimate.WrathOfRa, false)]
    public void Only_drone_ultimates_mark_their_car_for_a_drone(ETypeUltimate ultimate, bool drone)
    {
        var system = new UltimateInitializationSystem(Contexts);
        var car = Contexts.game.CreateEntity();
        car.AddUltimate(ultimate, 0);
        system.Execute();
        Assert.Equal(drone, car.isHasDrone);
    }
}
