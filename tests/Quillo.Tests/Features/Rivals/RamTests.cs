/*
 * Checks ram contacts at two levels. RamTests calls the collision system's calculations directly
 * on bare entities in fresh contexts, with no physics, so each expected number can be worked out
 * by hand. RamDriveTests uses the game's own contexts and drives built cars into each other under
 * the engine's physics. Its loops advance one frame, run the ram system, read what the contact
 * left on the entities and only then clean up, and that order matters because Cleanup removes the
 * frame's collisions. OpenGround and NoseToNose set the scene and initialise the systems that the
 * driving tests step by hand.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Entities;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Tests.Shared.Core;
using Side = Quillo.Features.Rivals.RamCollisionSystem.ContactSide;

namespace Quillo.Tests.Features.Rivals;

/// <summary>Ram contacts: which side was hit, how hard it pushes, how much it hurts, and two cars driven into each other.</summary>
public sealed class RamTests
{
    /// <summary>
    /// The bounds lie at 45 and 160 degrees: 45 itself already counts as the side, and anything
    /// past 160 is the back. The sign does not matter, as −170 is judged like 170.
    /// </summary>
    [Theory]
    [InlineData(0f, Side.Forward)]
    [InlineData(44.9f, Side.Forward)]
    [InlineData(45f, Side.Side)]
    [InlineData(90f, Side.Side)]
    [InlineData(159.9f, Side.Side)]
    [InlineData(160.1f, Side.Back)]
    [InlineData(-170f, Side.Back)]
    public void The_contact_side_goes_by_the_angle_off_the_heading(float degrees, Side side)
    {
        // The angle is measured from +Z toward +X, so 90 degrees puts the contact at (2, 0, 0) for
        // a car at the origin heading along +Z.
        var a = degrees * MathF.PI / 180f;
        var contact = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 2f;
        Assert.Equal(side, RamCollisionSystem.SideOf(Vector3.Zero, Vector3.UnitZ, contact));
    }

    [Fact]
    public void The_push_follows_the_flat_relative_velocity_with_at_least_a_unit_power()
    {
        // The height is dropped, leaving the direction (0, 0, 1), and the power of 0.2 is raised
        // to 1. A quarter of power times 1000 then gives 250.
        var slow = RamCollisionSystem.CalculateImpulse(0.2f, new Vector3(0f, 5f, 10f), 1000f);
        Assert.Equal(new Vector3(0f, 0f, 250f), slow);
        // The velocity gives only the direction, not the strength: 6 × 1000 / 4 is 1500 along −X,
        // although the speed is 3.
        Assert.Equal(new Vector3(-1500f, 0f, 0f), RamCollisionSystem.CalculateImpulse(6f, new Vector3(-3f, 0f, 0f), 1000f));
        // A purely vertical velocity has no flat direction left, and the result must be zero
        // rather than NaN from normalising a zero vector.
        Assert.Equal(Vector3.Zero, RamCollisionSystem.CalculateImpulse(6f, Vector3.UnitY, 1000f));
    }

    /// <summary>
    /// The defaults keep the sums simple: penetration 2 and damage held between 50 and 400. Both
    /// cars of a pair get the same values unless a test says otherwise.
    /// </summary>
    private static GameEntity Car(Contexts contexts, bool player, float penetrates = 2f, float min = 50f, float max = 400f)
    {
        var car = contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddRam(penetrates, 2f, 1.5f, 0.5f, min, max);
        return car;
    }

    /// <summary>
    /// The rows fix the order of the steps. With the multiplier, 40 × 2 = 80, then 80 × 1.5 + 30 =
    /// 150; adding the flat damage first would give 165. Between two enemies 80 × 2 = 160 is halved
    /// to 80, while 5 × 2 = 10 is lifted to 50 and 900 × 2 = 1800 is cut to 400.
    /// </summary>
    [Theory]
    // power 40 through penetration 2: 80, whole.
    [InlineData(true, 40f, false, 0f, 0f, 1f, 80f)]
    // Two enemies do half.
    [InlineData(false, 80f, false, 0f, 0f, 1f, 80f)]
    // Held to the other car's bounds.
    [InlineData(true, 5f, false, 0f, 0f, 1f, 50f)]
    [InlineData(true, 900f, false, 0f, 0f, 1f, 400f)]
    // The other car's multiplier and flat damage, before the bounds.
    [InlineData(true, 40f, true, 1.5f, 30f, 1f, 150f)]
    // Extra penetration on the hit car comes last, on the whole damage.
    [InlineData(true, 40f, false, 0f, 0f, 1.25f, 100f)]
    public void Ram_damage_runs_through_penetration_bounds_and_factors(bool otherIsPlayer, float power, bool multiplier,
        float coof, float flat, float extra, float expected)
    {
        var contexts = new Contexts();
        var ram = new RamCollisionSystem(contexts, Quillo.Game.QuilloGame.Current);
        ram.Initialize();
        var hit = Car(contexts, player: false);
        var other = Car(contexts, otherIsPlayer);
        if (multiplier)
            other.AddRamDamageMultiplier(5f, coof, flat);
        // A factor of 1 leaves the component off altogether, so the other rows also cover a hit
        // car that has no extra penetration.
        if (extra != 1f)
            hit.AddRamExtraPenetrates(extra);
        Assert.Equal(expected, ram.CalculateDamage(hit, other, power));
    }

    [Fact]
    public void A_mission_of_ram_kills_doubles_every_ram()
    {
        var contexts = new Contexts();
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.RamKill, needValue = 3 });
        // The mission has to be in the contexts before Initialize, after which the test expects
        // the factor to be set.
        contexts.global.ReplaceMissionAndSave(level, null);
        var ram = new RamCollisionSystem(contexts, Quillo.Game.QuilloGame.Current);
        ram.Initialize();
        Assert.Equal(2f, ram.MissionFactor);
        // The test put no ram settings into these fresh contexts, so they must have come from
        // setting up the system.
        Assert.True(contexts.global.hasRamSettings);
        // 40 × 2 = 80 is doubled to 160, which lies inside the bounds of 50 and 400. The other car
        // is the player, so the halving between enemies does not apply.
        Assert.Equal(160f, ram.CalculateDamage(Car(contexts, false), Car(contexts, true), 40f));
    }

    [Fact]
    public void A_player_ram_that_leaves_a_car_without_health_counts_once_per_hit()
    {
        var contexts = new Contexts();
        var kills = new RamCollectedKillSystem(contexts, Quillo.Game.QuilloGame.Current);
        var player = Car(contexts, player: true);
        var enemy = Car(contexts, player: false);
        enemy.AddHealth(100f, 0f);
        enemy.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        var other = Car(contexts, player: false);
        other.AddHealth(100f, 40f);
        other.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        void Hit(GameEntity target, GameEntity caster, ETypeDamage type)
        {
            var d = contexts.game.CreateEntity();
            d.AddDamage(type, 100f, target);
            d.AddDamageCaster(caster);
        }
        // Only the first two hits count, and both do although they share a target. The third
        // leaves its target 40 health, the fourth was not dealt by the player and the fifth is a
        // rocket, so the total is 2.
        Hit(enemy, player, ETypeDamage.Ram);
        Hit(enemy, player, ETypeDamage.Ram);
        Hit(other, player, ETypeDamage.Ram);
        Hit(enemy, other, ETypeDamage.Ram);
        Hit(enemy, player, ETypeDamage.Rocket);
        kills.Execute();
        Assert.Equal(2f, contexts.game.collectedRamKill.value);
    }
}

/// <summary>Two cars driven into each other, with the game's own contexts, where damage is dealt.</summary>
public sealed class RamDriveTests : GameTest
{
    /// <summary>
    /// Used both as the frame length and as the engine's fixed physics step, so the two advance
    /// together. The loops of 300 frames cover 6 seconds.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void Two_cars_driven_nose_to_nose_both_take_the_other_cars_forward_ram_and_no_forced_steer()
    {
        var (contexts, ram, multiplier, cars) = NoseToNose();
        // The settings can be read only after NoseToNose, which initialises the ram system.
        var settings = contexts.global.ramSettings;
        var damage = contexts.game.GetGroup(GameMatcher.Damage);
        var seen = new List<GameEntity>();
        var hitSteer = false;
        for (var frame = 0; frame < 300; frame++)
        {
            Frames(1, Step);
            ram.Execute();
            foreach (var d in damage.GetEntities(new List<GameEntity>()))
            {
                // A damage entity may still be in the group on later frames, so it is listed only
                // the first time it is met.
                if (!seen.Contains(d))
                    seen.Add(d);
            }
            // Gathered over all the frames, so a forced steer that came and went during the run
            // would still fail the test.
            hitSteer |= cars[0].hasHardWheelsTurn || cars[1].hasHardWheelsTurn;
            // Cleanup comes after the damage and steering have been read. The check below then
            // holds that no collision is carried into the next frame, where it could be handled
            // twice.
            ram.Cleanup();
            multiplier.Cleanup();
            Assert.Equal(0, contexts.game.GetGroup(GameMatcher.CarCollision).count);
        }
        Assert.Contains(seen, d => d.damage.target == cars[0] && d.damageCaster.Caster == cars[1] && d.damage.typeDamage == ETypeDamage.Ram);
        Assert.Contains(seen, d => d.damage.target == cars[1] && d.damageCaster.Caster == cars[0]);
        Assert.False(hitSteer);
        Assert.True(cars[0].hasChangeFriction && cars[1].hasChangeFriction);
        Assert.Equal(settings.SideFrictionTime, cars[0].changeFriction.Time);
        // The player was hit: the camera shook.
        Assert.True(contexts.game.GetGroup(GameMatcher.CameraShake).count > 0);
    }

    // Open flat ground under the engine's physics, and the ram system of the game.
    private (Contexts, RamCollisionSystem) OpenGround()
    {
        // The engine must be current before the layers are named and the ground is made, since
        // scene objects are created without being handed an engine.
        Engine.MakeCurrent();
        Engine.Time.fixedDeltaTime = Step;
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 1 m thick and centred half a metre down, which puts its top face at height 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        var contexts = GameController.Contexts;
        return (contexts, new RamCollisionSystem(contexts, Quillo.Game.QuilloGame.Current));
    }

    // Two cars on open ground, 60 m apart, nose to nose and both at full throttle.
    private (Contexts, RamCollisionSystem, RamMultiplierSystem, GameEntity[]) NoseToNose()
    {
        var (contexts, ram) = OpenGround();
        var multiplier = new RamMultiplierSystem(contexts);
        ram.Initialize();
        var cars = new GameEntity[2];
        var controllers = new VehicleController[2];
        for (var i = 0; i < 2; i++)
        {
            var handling = CarHandlingCatalog.Get("Car_B_2");
            // The first car is the player, at z = −30 facing +Z. The second stands at z = 30,
            // turned half round to face it.
            var car = VehicleBuilder.Build(handling, new Vector3(0f, 0.7f, i == 0 ? -30f : 30f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i == 0 ? 0f : MathF.PI), isPlayer: i == 0, name: "Car" + i);
            VehicleBuilder.AddStabilizer(car, handling);
            car.game = contexts.game;
            car.SetAcceleration(1f);
            var entity = contexts.game.CreateEntity();
            entity.isPlayer = i == 0;
            entity.AddGameObj(car.gameObject, car.transform);
            entity.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
            entity.AddRam(2f, i == 0 ? 3f : 2f, 1f, 0.5f, 10f, 5000f);
            // The link leads from a car's scene object back to its entity, so that a physics
            // contact can be traced to the two entities involved.
            EntityLinkRegistry.Link(car.gameObject, entity);
            cars[i] = entity;
            controllers[i] = car;
        }
        return (contexts, ram, multiplier, cars);
    }

    // A car driven into the player's flank with the shipped ram settings: the player's wheels are jerked aside, within
    // their lock (the settings once turned them many times round, and the car spun off the road at each side-swipe).
    [Fact]
    public void A_car_rammed_in_its_flank_has_its_wheels_turned_aside_within_their_lock()
    {
        var (contexts, ram) = OpenGround();
        var loseControl = new Quillo.Features.Hazards.LoseControlSystem(contexts);
        ram.Initialize();
        var handling = CarHandlingCatalog.Get("Car_B_2");
        // Index 0 is the player and index 1 the rammer. Both share the same handling and throttle
        // and start 20 m from the crossing point, so they arrive there together.
        var cars = new GameEntity[2];
        var steering = new VehicleStabilizerController[2];
        for (var i = 0; i < 2; i++)
        {
            // The player runs along +z; the rammer comes from its left along +x, timed to meet its flank.
            var car = VehicleBuilder.Build(handling, i == 0 ? new Vector3(0f, 0.7f, -20f) : new Vector3(-20f, 0.7f, 0f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i == 0 ? 0f : MathF.PI / 2f), isPlayer: i == 0, name: "Car" + i);
            steering[i] = VehicleBuilder.AddStabilizer(car, handling);
            car.game = contexts.game;
            car.SetAcceleration(1f);
            var entity = contexts.game.CreateEntity();
            entity.isPlayer = i == 0;
            entity.AddGameObj(car.gameObject, car.transform);
            entity.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
            // The stabilizer is also put on the entity here, unlike in NoseToNose, because this
            // test follows a forced turn through to the steering.
            entity.AddComponent(GameComponentsLookup.StabilizerCar, new StabilizerCarComponent { controller = steering[i] });
            entity.AddRam(2f, 2f, 1f, 0.5f, 10f, 5000f);
            EntityLinkRegistry.Link(car.gameObject, entity);
            cars[i] = entity;
        }
        // Stays null until the first forced turn, which lets the test tell a contact that never
        // happened from a turn that was too small.
        float? turn = null;
        var widest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            Frames(1, Step);
            ram.Execute();
            // Read between the two systems, so the value is the one the ram set, before
            // LoseControlSystem has run on it.
            if (turn == null && cars[0].hasHardWheelsTurn)
                turn = cars[0].hardWheelsTurn.NewTurnCoefficient;
            loseControl.Execute();
            // Sampled on every frame after LoseControlSystem, so the widest steer of the whole run
            // is held to the lock and not just the last one.
            widest = MathF.Max(widest, MathF.Abs(steering[0].SteerValue));
            ram.Cleanup();
        }
        Assert.True(turn != null, "the rammer never met the player's flank");
        // The wheels may be thrown to either side, so only the size is checked: at least 0.01, to
        // show a real turn, and at most 1, the full lock.
        Assert.InRange(MathF.Abs(turn!.Value), 0.01f, 1f);
        Assert.InRange(widest, 0f, 1f);
    }

    [Fact]
    public void Ram_settings_replaced_while_the_race_runs_act_on_its_next_ram()
    {
        var (contexts, ram, multiplier, cars) = NoseToNose();
        // As the testers' ram tuning applies them: after the race's systems have started.
        var s = contexts.global.ramSettings;
        // Shifted by 1.5 from the loaded value, so the final check cannot pass on the old
        // settings.
        var frictionTime = s.SideFrictionTime + 1.5f;
        contexts.global.ReplaceRamSettings(s.ImpulseMultiplier, s.ForwardImpulseMultiplier, s.SideImpulseMultiplier,
            s.MinWheelTurn, s.MaxWheelTurn, s.SpeedLerpLimit, s.TurnTime, s.ForwardFrictionMultiplier, 0.2f,
            frictionTime, s.CameraMagnitude, s.CameraRoughness, s.CameraShakeTime);
        // Stops as soon as the player's friction has changed, so it is the first ram after the
        // replacement that is judged.
        for (var frame = 0; frame < 300 && !cars[0].hasChangeFriction; frame++)
        {
            Frames(1, Step);
            ram.Execute();
            ram.Cleanup();
            multiplier.Cleanup();
        }
        Assert.True(cars[0].hasChangeFriction, "the cars never met");
        Assert.Equal(frictionTime, cars[0].changeFriction.Time);
        // 0.2 is the value handed over just before the friction time in the replaced settings.
        Assert.Equal(0.2f, cars[0].changeFriction.NewBackFriction);
    }
}
