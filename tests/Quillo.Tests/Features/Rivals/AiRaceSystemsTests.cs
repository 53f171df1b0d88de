/*
 * Checks the systems that run rival cars: catching up and holding back, braking, finishing,
 * waiting and switched-off cars, engine sound, and building a car from its configuration. Tests
 * put entities into a context with Player and Enemy or by hand, call Execute on the systems
 * themselves, then read components and car controllers. Where motion matters, the rig steps the
 * physics and calls the systems from its callback. The player is created before a rival made by
 * Enemy, because that rival takes its top speed from the player's car.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Rivals;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Driving;
using static Quillo.Shared.Config.SCRRatingValues;

namespace Quillo.Tests.Features.Rivals;

/// <summary>The AI's speed, brake, finish, creation and activation systems run on cars standing or driving on flat ground.</summary>
public sealed class AiRaceSystemsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the rig and the contexts
    /// start anew and no entity carries over from one case to the next.
    /// </summary>
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    /// <summary>
    /// The ground is laid before a test places its cars, which start at a height of 0.7 and settle
    /// on it once the rig runs.
    /// </summary>
    public AiRaceSystemsTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    private GameEntity Player(Vector3 at)
    {
        var (car, _) = _rig.Car("Car_B_3", at, Quaternion.Identity);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddGameObj(car.gameObject, car.transform);
        player.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        player.AddCarPosition(0f, -1, 1);
        return player;
    }

    /// <summary>
    /// A negative distance puts the rival behind the player and a positive one ahead. The player's
    /// position starts at 0, so the same number also serves as the rival's position along the
    /// track. Where the car stands on the flat ground has no part in it.
    /// </summary>
    private GameEntity Enemy(Vector3 at, float distanceToPlayer, VehicleController player)
    {
        var handling = DrivingRig.Handling("Car_B_2");
        var car = VehicleBuilder.Build(handling, at, Quaternion.Identity, isPlayer: false, name: "Enemy");
        VehicleBuilder.AddStabilizer(car, handling);
        // With the same base speed as the player's car, a rival's top speed differs from the
        // player's only by the offset the system adds.
        car.maxVelConst = player.maxVelConst;
        var enemy = _contexts.game.CreateEntity();
        enemy.isEnemyVehicle = true;
        enemy.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        enemy.AddDistanceToPlayer(distanceToPlayer);
        enemy.AddCarPosition(distanceToPlayer, -1, 1);
        return enemy;
    }

    /// <summary>
    /// The test leaves both distances at 300 for the whole run, however far the cars really drive,
    /// so throttle and top speed keep their values and the speeds reached can be held against them.
    /// </summary>
    [Fact]
    public void A_car_far_behind_the_player_gets_throttle_and_top_speed_to_catch_up_and_one_far_ahead_is_held_back()
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var playerCar = player.vehicle.controller!;
        var behind = Enemy(new Vector3(0f, 0.7f, 0f), -300f, playerCar);
        var ahead = Enemy(new Vector3(8f, 0.7f, 0f), 300f, playerCar);
        var speed = new AIControlSpeedSystem(_contexts, Quillo.Game.QuilloGame.Current, ETypeMissionRank.normal);
        var table = SCRAISettingsConfig.Instance!.GetAccelerationSettings(ETypeMissionRank.normal);
        var extra = SCRAISettingsConfig.Instance!.extraAcceleration!;
        var (behindThrottle, behindOffset) = table.GetSettings(-300f);
        var (aheadThrottle, aheadOffset) = table.GetSettings(300f);
        // Makes sure the table really pushes one car and holds the other; with neutral settings
        // the comparisons further down would prove nothing.
        Assert.True(behindOffset > 0f && aheadOffset < 0f && behindThrottle > 1f && aheadThrottle < 1f);

        var fakeNitro = 0;
        var top = new float[2];
        _rig.Run(25f, () =>
        {
            speed.Execute();
            if (behind.isUseFakeNitro) fakeNitro++;
            Assert.False(ahead.isUseFakeNitro);
            // Cleared after being counted, so the next count needs the system to set the flag
            // again. Left set, one single write would pass for a steady effect.
            behind.isUseFakeNitro = false;
            top[0] = MathF.Max(top[0], behind.vehicle.controller!.CurrentSpeed);
            top[1] = MathF.Max(top[1], ahead.vehicle.controller!.CurrentSpeed);
        });

        var b = behind.vehicle.controller!;
        var a = ahead.vehicle.controller!;
        // The leader is first in the field and takes the first place's bonus, the car behind it the second's.
        Assert.Equal(aheadThrottle + extra[0], a.AccelerationTorque, 4);
        Assert.Equal(behindThrottle + extra[1], b.AccelerationTorque, 4);
        // The throttle is also kept on the entity, which is where a rival finds it again when its
        // brake comes off after the player's finish.
        Assert.Equal(behindThrottle + extra[1], behind.aIAcceleration.acceleration, 4);
        Assert.Equal(playerCar.maxVelConst + behindOffset, b.maxVel, 4);
        Assert.Equal(playerCar.maxVelConst + aheadOffset, a.maxVel, 4);
        Assert.True(fakeNitro > 1000, "the catching-up car did not show the nitro look every frame");
        // Driven: the car behind runs faster than the player's car can, the one ahead slower.
        Assert.True(top[0] > playerCar.maxVelConst + 0.5f, "behind: " + top[0] + " against " + playerCar.maxVelConst);
        // A car may run slightly over its top speed, hence the allowance of 0.3. The car behind
        // has to beat the player's top speed by a clear 0.5.
        Assert.True(top[1] < playerCar.maxVelConst + aheadOffset + 0.3f, "ahead: " + top[1]);
        Assert.True(top[0] > top[1] + 3f);
    }

    /// <summary>
    /// Throttle is a factor before the place bonus, and offset is added to the car's own top speed.
    /// At -100 the car gets 1.12 plus the bonus and 2.4 more speed; at 100 it gets 0.92 plus the
    /// bonus and 4.8 less. At 9000 the result is neutral again instead of the strong hold of 1000.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 1.3f, 4.8f)]
    [InlineData(-100f, 1.12f, 2.4f)]
    [InlineData(-20f, 1f, 0f)]
    // A rival just ahead is held a little under the player's top speed, and one further ahead well under it, so a
    // player who drives well closes on it.
    [InlineData(0f, 1f, -2.4f)]
    [InlineData(20f, 1f, -2.4f)]
    [InlineData(100f, 0.92f, -4.8f)]
    [InlineData(1000f, 0.85f, -8f)]
    [InlineData(9000f, 1f, 0f)]
    public void The_rubber_band_reads_the_distance_to_the_player(float distance, float throttle, float offset)
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var enemy = Enemy(Vector3.Zero with { Y = 0.7f }, distance, player.vehicle.controller!);
        new AIControlSpeedSystem(_contexts, Quillo.Game.QuilloGame.Current, ETypeMissionRank.normal).Execute();
        var car = enemy.vehicle.controller!;
        // The only rival takes the first bonus even when it is 1000 behind the player, so the
        // player does not count in the order of places.
        var first = SCRAISettingsConfig.Instance!.extraAcceleration![0];
        Assert.Equal(throttle + first, car.AccelerationTorque, 4);
        Assert.Equal(car.maxVelConst + offset, car.maxVel, 4);
    }

    [Fact]
    public void Braking_holds_half_throttle_until_the_car_is_slow_enough_and_the_brake_comes_off_with_the_request()
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var enemy = Enemy(new Vector3(0f, 0.7f, 0f), 0f, player.vehicle.controller!);
        var car = enemy.vehicle.controller!;
        var brake = new AIBrakeSystem(_contexts);
        var released = new AIBrakeRemoveSystem(_contexts);
        car.SetAcceleration(1.2f);
        // The first value is the speed at which the brake lets go, the second its force. The car
        // stands still at 0, which is above -1, so the request stays and the throttle drops from
        // 1.2 to 0.5.
        enemy.ReplaceAIBrake(-1f, 20f);
        brake.Execute();
        Assert.Equal(0.5f, car.AccelerationTorque);
        Assert.Equal(20f, car.BreakingTorque);
        Assert.True(enemy.hasAIBrake);

        // Now the standing car meets the wanted speed of 0, and the brake system takes off both
        // the request and the force in one call.
        enemy.ReplaceAIBrake(0f, 20f);
        brake.Execute();
        Assert.False(enemy.hasAIBrake);
        Assert.Equal(0f, car.BreakingTorque);

        car.SetBreak(20f);
        enemy.ReplaceAIBrake(-1f, 20f);
        // The request is removed by hand and the brake system is not run again, so the zero below
        // is the work of the remove system alone.
        enemy.RemoveAIBrake();
        released.Execute();
        Assert.Equal(0f, car.BreakingTorque);
    }

    // Once the player is over the line (its car switched off) the rubber band writes no rival's throttle any more: the
    // brake's half throttle, left on, held a rival stopped short of the line to a crawl in first gear for good.
    [Fact]
    public void A_rival_let_go_by_its_brake_after_the_players_finish_takes_back_its_race_throttle_and_drives_off()
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        // This is the state after the player's finish, in which the rubber band leaves throttles
        // alone although it still runs in the loops below.
        player.isDisabled = true;
        var enemy = Enemy(new Vector3(0f, 0.7f, 0f), -300f, player.vehicle.controller!);
        var car = enemy.vehicle.controller!;
        var band = new AIControlSpeedSystem(_contexts, Quillo.Game.QuilloGame.Current, ETypeMissionRank.easy);
        var brake = new AIBrakeSystem(_contexts);
        var released = new AIBrakeRemoveSystem(_contexts);
        // The throttle the rubber band gave it last, far behind the player.
        const float raceThrottle = 1.17f;
        enemy.ReplaceAIAcceleration(raceThrottle);
        // Sets up a car caught in the middle of braking: half throttle and brake on, with the race
        // throttle only remembered in the component. It already stands below the wanted speed of
        // 2, so the request can end at once.
        car.SetAcceleration(0.5f);
        car.SetBreak(20f);
        enemy.ReplaceAIBrake(2f, 20f);
        // The brake runs last, so a request it ends in one step is seen by the remove system in
        // the next. A single step would not be enough to judge the result.
        _rig.Run(3f, () => { band.Execute(); released.Execute(); brake.Execute(); });

        Assert.False(enemy.hasAIBrake);
        // Exactly the remembered value, with no place bonus on top.
        Assert.Equal(raceThrottle, car.AccelerationTorque);
        // The top speed of the first gear. Gears count from 0, so a gear above 0 and a speed over
        // this one show that the car has left the crawl.
        var firstTop = car.maxVel * car._speedGear[0];
        _rig.Run(12f, () => { band.Execute(); released.Execute(); brake.Execute(); });
        Assert.True(car.CurrentGear > 0 && car.CurrentSpeed > firstTop, "gear " + car.CurrentGear + " at " + car.CurrentSpeed + " m/s");
    }

    [Fact]
    public void Cars_past_the_race_distance_take_the_next_places_in_turn_and_keep_them()
    {
        _contexts.game.CreateEntity().AddFinish(new Vector3(900f, 1900f, 0f), 2);
        // The player has taken the first place already.
        _contexts.temporary.ReplaceSeasonFinishPosition(2);
        var cars = new GameEntity[4];
        // The line lies at 1900. The first two cars are past it or exactly on it, the third is 0.1
        // short, and the fourth is far past it but marked dead below, so it takes no place.
        var positions = new[] { 1950f, 1900f, 1899.9f, 2500f };
        for (var i = 0; i < cars.Length; i++)
        {
            cars[i] = _contexts.game.CreateEntity();
            cars[i].AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent());
            cars[i].AddCarPosition(positions[i], 0, 2);
        }
        cars[3].isDead = true;
        var finish = new AIFinishSystem(_contexts);
        finish.Execute();
        Assert.True(cars[0].isFinished && cars[1].isFinished);
        Assert.False(cars[2].isFinished || cars[3].isFinished);
        var places = new[] { cars[0].currectFinishPosition.finishPosition, cars[1].currectFinishPosition.finishPosition };
        // Two cars cross in the same call, and which of them is served first is left open; only
        // the pair of places 2 and 3 matters.
        Array.Sort(places);
        Assert.Equal(new[] { 2, 3 }, places);
        // The counter holds the next free place: it began at 2 and two cars have finished.
        Assert.Equal(4, _contexts.temporary.seasonFinishPosition.position);

        cars[2].ReplaceCarPosition(1901f, 0, 2);
        finish.Execute();
        // The second call must change nothing. If finished cars were served again, the counter
        // would go past 5 and the places already given would move.
        finish.Execute();
        Assert.Equal(4, cars[2].currectFinishPosition.finishPosition);
        Assert.Contains(cars[0].currectFinishPosition.finishPosition, places);
        Assert.Equal(5, _contexts.temporary.seasonFinishPosition.position);
    }

    /// <summary>
    /// The line is at 900, so the car at 800 has 100 left and the one at 700 has 200. Only the
    /// first is within the table's reach; the other keeps its 1.2 unchanged.
    /// </summary>
    [Fact]
    public void The_finish_table_scales_the_throttle_only_within_its_range_of_the_line()
    {
        _contexts.game.CreateEntity().AddFinish(new Vector3(900f, 900f, 0f), 1);
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var near = Enemy(new Vector3(0f, 0.7f, 0f), 0f, player.vehicle.controller!);
        var far = Enemy(new Vector3(8f, 0.7f, 0f), 0f, player.vehicle.controller!);
        foreach (var car in new[] { near, far })
        {
            // The component holds no tracker, so the distance left has to come from the car
            // position.
            car.AddWaypointTracker(null);
            car.AddAIAcceleration(1.2f);
            car.vehicle.controller!.SetAcceleration(1.2f);
        }
        near.ReplaceCarPosition(800f, 0, 1);
        far.ReplaceCarPosition(700f, 0, 1);
        new AIFinishControlSpeedSystem(_contexts, Quillo.Game.QuilloGame.Current, ETypeMissionRank.normal).Execute();
        var scale = SCRAISettingsConfig.Instance!.GetFinishAccelerationSettings(ETypeMissionRank.normal).GetSettings(100f).value1;
        Assert.Equal(1.2f * scale, near.vehicle.controller!.AccelerationTorque, 4);
        Assert.Equal(1.2f, far.vehicle.controller!.AccelerationTorque, 4);
    }

    /// <summary>
    /// The comparison is strict: with a distance of 100 the car still waits when the player is at
    /// exactly 100 and starts at 100.01. Switching it on also takes away the waiting distance, so
    /// it is not released twice, and gives it an acceleration component.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(100.01f, true)]
    public void A_waiting_car_is_switched_on_only_once_the_player_is_past_its_distance(float player, bool released)
    {
        var p = Player(new Vector3(-20f, 0.7f, 0f));
        p.ReplaceCarPosition(player, 3, 1);
        var car = Enemy(new Vector3(0f, 0.7f, 0f), 0f, p.vehicle.controller!);
        car.isDisabled = true;
        car.AddActivedEnemiesDistance(100f);
        new SpawnEnemiesDistanceSystem(_contexts).Execute();
        Assert.Equal(released, !car.isDisabled);
        Assert.Equal(released, !car.hasActivedEnemiesDistance);
        Assert.Equal(released, car.hasAcceleration);
    }

    /// <summary>
    /// The player is held at 500, between the rivals at 600 and 400. Slowing the one ahead and not
    /// the one behind lets switched-off cars gather toward the player.
    /// </summary>
    [Fact]
    public void A_switched_off_car_ahead_advances_a_fifth_as_fast_as_one_behind()
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var tracker = player.gameObj.go!.AddComponent<WaypointProgressTracker>();
        tracker.progressDistance = 500f;
        player.AddWaypointTracker(tracker);
        var ahead = Enemy(new Vector3(0f, 0.7f, 0f), 0f, player.vehicle.controller!);
        var behind = Enemy(new Vector3(8f, 0.7f, 0f), 0f, player.vehicle.controller!);
        ahead.isDisabled = behind.isDisabled = true;
        ahead.ReplaceCarPosition(600f, 0, 1);
        behind.ReplaceCarPosition(400f, 0, 1);
        var move = new DisabledEnemiesMoveSystem(_contexts);
        // The tracker measures itself when it starts; the player's progress is held where the test puts it.
        _rig.Run(1f, () =>
        {
            tracker.progressDistance = 500f;
            move.Execute();
        });
        var torque = ahead.vehicle.controller!.Torque;
        var aheadRate = ahead.carPosition.position - 600f;
        var behindRate = behind.carPosition.position - 400f;
        // Over one second the car ahead gains a hundredth of its torque: with a torque of 500,
        // about 5, while the car behind gains about 25. The lower bound allows 5 percent for the
        // time the steps really add up to.
        Assert.InRange(aheadRate, torque / 100f * 0.95f, torque / 100f);
        Assert.Equal(5f, behindRate / aheadRate, 2);
    }

    [Fact]
    public void Enemy_engines_are_made_louder_once_per_scene_and_fall_silent_when_the_player_dies()
    {
        var player = Player(new Vector3(-20f, 0.7f, 0f));
        var sound = new SoundEnemiesMotorSystem(_contexts);
        var silence = new DisableEnemyEngineSoundSystem(_contexts);
        // Gives a car a source at volume 0.3, so a doubling shows as 0.6 and a second doubling
        // would show as 1.2.
        AudioSource Engine(GameEntity car)
        {
            var source = car.vehicle.controller!.gameObject.AddComponent<AudioSource>();
            source.volume = 0.3f;
            car.AddVehicleMotorSound(source, 0f, 0f, 0f);
            return source;
        }
        var first = Engine(Enemy(new Vector3(0f, 0.7f, 0f), 0f, player.vehicle.controller!));
        sound.Execute();
        sound.Execute();
        // Added after the system has done its work, so it stays at 0.3 through the next call.
        // Silencing has no such limit and reaches this car too.
        var late = Engine(Enemy(new Vector3(8f, 0.7f, 0f), 0f, player.vehicle.controller!));
        sound.Execute();
        Assert.Equal(0.6f, first.volume, 4);
        Assert.Equal(0.3f, late.volume, 4);

        player.isDead = true;
        silence.Execute();
        Assert.False(first.enabled || late.enabled);
    }

    /// <summary>
    /// Covers an ordinary level, a negative one and a large one, and building both with and without
    /// a player in the race.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(-2, true)]
    [InlineData(9, false)]
    public void An_enemy_is_built_from_its_configuration_at_its_difficulty(int level, bool withPlayer)
    {
        // The car templates are registered before the create system runs, since it builds from
        // them.
        EnemyCarTemplates.Register();
        GameEntity? player = withPlayer ? Player(new Vector3(-20f, 0.7f, 30f)) : null;
        var config = Quillo.Shared.Config.ConfigAssets.Load<SCREnemyConfigCar>("Config/Enemies/CNFEnemy_Medium2")!;
        var boss = Quillo.Shared.Config.ConfigAssets.Load<SCREnemyConfigCar>("Config/Enemies/CNFEnemy_Boss1")!;
        var create = new CreateEnemySystem(_contexts, Quillo.Game.QuilloGame.Current, EntitySaveLoader.Instance);
        // The entity carrying the order becomes the enemy itself, so the finished car's components
        // are read from it below.
        var order = _contexts.game.CreateEntity();
        order.AddCreateEnemy(new SCRBaseLevelConfig.LevelEnemy { carEnemy = config, difficle = level },
            new Vector3(0f, 0f, 10f), Vector3.UnitX);
        var bossOrder = _contexts.game.CreateEntity();
        bossOrder.AddCreateEnemy(new SCRBaseLevelConfig.LevelEnemy { carEnemy = boss, difficle = 0 },
            new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        // One call handles both orders, the ordinary enemy and the boss.
        create.Execute();

        // Turns the level into an index that exists in the list, so a negative or too large level
        // can still be looked up in the arrays below.
        var i = CreateEnemySystem.LevelIndex(level, config.health.Length);
        var car = order.vehicle.controller!;
        var handling = CarHandlingCatalog.Get("Car_B_2");
        Assert.Equal(config.health[i], order.health.maxValue);
        Assert.Equal(config.health[i], order.health.value);
        Assert.Equal(config.nitroCapacity[i], order.nitro.MaxCapacity);
        Assert.Equal(config.nitroPower[i], order.nitro.Power);
        Assert.Equal(config.forwardRamDamageCoof[i], order.ram.forwardDmg);
        // Torque past the end of its list keeps the model's own.
        Assert.Equal(level < config.torque.Length ? config.torque[i] : handling.torque, car.Torque);
        // Without a player the top speed is the configuration's at the level written, or at the first when none was.
        var written = level < config.maxSpeed.Length ? i : 0;
        // A player in the race overrides the configuration: the enemy gets the player's base top
        // speed, so the rubber band's offsets start from the same value.
        Assert.Equal(withPlayer ? player!.vehicle.controller!.maxVelConst : config.MaxVel(written), car.maxVelConst);
        Assert.Equal(car.maxVelConst, order.vehicle.maxVel);
        Assert.Equal(1.4f, order.vehicle.handling);
        Assert.Equal(SCRAISettingsConfig.Instance!.turnCoefficient, order.vehicle.turnCoeficient);
        Assert.Equal(1f, car.BreakingTorque);
        Assert.True(order.isEnemyVehicle && order.isInited && order.hasFlip && order.hasRaycastPivot && order.hasCarShadow);
        Assert.True(order.hasEnemyRamStrike && !order.isBoss);
        Assert.Equal((2f, -5f), (order.enemyRamStrike.rechargeTime, order.enemyRamStrike.currentTime));
        Assert.Equal((config.addHealthReward, config.addNitroReward), (order.enemyReward.health, order.enemyReward.nitro));
        // The car's game object must lead back to its entity, so code that meets only the object
        // can find the enemy.
        Assert.Same(order, Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(car.gameObject));
        Assert.Equal(CreateEnemySystem.EnemiesRootName, car.transform.parent!.name);
        Assert.Equal("EnemyMedium2", car.gameObject.name);
        // Stood on the ground at its place, facing its way.
        Assert.Equal(0f, car.transform.position.X, 3);
        Assert.Equal(10f, car.transform.position.Z, 3);
        // A dot product above 0.999 allows a turn of about 2.5 degrees from the direction in the
        // order.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.999f);
        // Wheel contact comes from the physics, so the car needs a moment of simulation before it
        // can be checked.
        _rig.Run(1f);
        Assert.True(car.WheelsOnGround);

        // The boss differs from the ordinary enemy built in the same call: it carries the boss
        // mark and has no ram strike.
        Assert.True(bossOrder.isBoss);
        Assert.False(bossOrder.hasEnemyRamStrike);
    }
}
