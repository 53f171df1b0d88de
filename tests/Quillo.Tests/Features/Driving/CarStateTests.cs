/*
 * Runs the per-car race systems one at a time on the engine and contexts inherited from RulesTest.
 * A test places cars, sets the components a system reads, steps or executes that system, and
 * checks the components or the physics body afterwards. Cars come from Car where a position and
 * flags are enough, and from RealCar where the system touches a vehicle controller and its rigid
 * body. The constructor lays the ground and spends the first frame, so the times counted in the
 * tests start from a frame with a real length.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
namespace Quillo.Tests.Features.Driving;

/// <summary>The small per-car states of a race: far cars parked, distances and places to the player, swerving, slowing, kills.</summary>
public sealed class CarStateTests : RulesTest
{
    public CarStateTests()
    {
        Engine.Time.fixedDeltaTime = 0.02f;
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // A box 1 m high centred at -0.5 has its top at y = 0, the height the placement test
        // expects under the wheels. Its 4000 m sides reach 2000 m each way, so a point at 5000 has
        // no ground below it.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);
        // The engine's first frame has no length; the tests count time from the second.
        Step();
    }

    /// <summary>
    /// Builds a car with a physics body from the first entry of the handling table and ties it to a
    /// new entity.
    /// </summary>
    private GameEntity RealCar(Vector3 position, bool player = false)
    {
        var handling = CarHandlingCatalog.Get(CarHandlingCatalog.Table.cars[0].car);
        var controller = VehicleBuilder.Build(handling, position, Quaternion.Identity, player, player ? "Player" : "Enemy");
        var car = Contexts.game.CreateEntity();
        car.AddGameObj(controller.gameObject, controller.transform);
        // Only the controller is filled in; the component's other values keep their defaults, so a
        // test that needs a top speed or handling value must set it itself.
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = controller });
        car.isPlayer = player;
        return car;
    }

    [Fact]
    public void Places_relative_to_the_player_count_the_cars_ahead_and_behind()
    {
        var system = new CarDistanceToCameraSystem(Contexts);
        GameEntity At(float z, bool player = false)
        {
            // Every car, the player included, has the same sideways offset, so the expected
            // distances are plain differences in z.
            var car = Car(new Vector3(3f, 0f, z), player);
            car.AddTransformObj(car.gameObj.goTransform, Vector3.UnitZ, Quaternion.Identity, new Vector3(0f, 0f, z));
            return car;
        }
        var player = At(0f, player: true);
        var far = At(50f);
        var middle = At(20f);
        var near = At(10f);
        var behind = At(-15f);
        // At 5 m this would be the nearest car ahead. Were it counted, the places 1, 2 and 3 of
        // the others would each move up by one.
        var parked = At(5f);
        parked.isDisabled = true;

        Step(system);

        // Places count outwards from the player: 10 m ahead is 1, 20 m is 2, 50 m is 3, and the
        // first car behind is -1. The distance carries no sign, so the car at -15 reads 15.
        Assert.Equal(new[] { 3, 2, 1, -1 }, new[] { far, middle, near, behind }.Select(c => c.distanceGamePlayCamera.position));
        Assert.Equal(new[] { 50f, 20f, 10f, 15f }, new[] { far, middle, near, behind }.Select(c => c.distanceGamePlayCamera.distance));
        Assert.False(player.hasDistanceGamePlayCamera);
        Assert.False(parked.hasDistanceGamePlayCamera);
    }

    [Fact]
    public void A_far_enemy_is_parked_at_the_next_half_second_check_and_woken_by_its_place_on_the_route()
    {
        var circuit = Loop(1000f, 1000f);
        var system = new CheckDisableCarsSystem(Contexts);
        var player = Car(circuit.GetRoutePosition(0f), player: true);
        var tracker = player.gameObj.go!.AddComponent<WaypointProgressTracker>();
        tracker.circuit = circuit;
        player.AddWaypointTracker(tracker);

        // 800 m along the loop of radius 1000 m is 779 m away in a straight line.
        var enemy = RealCar(circuit.GetRoutePosition(800f) + new Vector3(0f, 1f, 0f));
        enemy.AddCarPosition(800f, 0, 1);
        var enemyTracker = enemy.gameObj.go!.AddComponent<WaypointProgressTracker>();
        enemyTracker.circuit = circuit;
        enemy.AddWaypointTracker(enemyTracker);
        // Further off than the enemy, about 870 m in a straight line, yet it must not be parked,
        // because frozen cars are passed over.
        var frozen = RealCar(circuit.GetRoutePosition(900f) + new Vector3(0f, 1f, 0f));
        frozen.AddCarPosition(900f, 0, 1);
        frozen.isFrozen = true;
        var body = enemy.vehicle.controller!.Rigid!;
        body.velocity = new Vector3(0f, 0f, 15f);

        // Three steps of 0.125 s make 0.375 s, short of the half-second check; the fourth reaches
        // 0.5 exactly, as 0.125 has no rounding error in binary.
        for (var i = 0; i < 3; i++)
            Step(0.125f, system);
        Assert.False(enemy.isDisabled);
        Step(0.125f, system);
        Assert.True(enemy.isDisabled);
        Assert.False(frozen.isDisabled);
        // Parking also takes away the 15 m/s given above, so the car does not roll on while
        // disabled.
        Assert.Equal(Vector3.Zero, body.velocity);
        // The car was built facing +z, so facing +x shows that parking turned it; 0.999 allows
        // under 3 degrees of error.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, body.rotation), Vector3.UnitX) > 0.999f);

        // Its route point 704 m away: between the two distances, it stays parked.
        enemy.ReplaceCarPosition(720f, 0, 1);
        // Four steps are another half second, enough for one more check to fall inside them.
        for (var i = 0; i < 4; i++)
            Step(0.125f, system);
        Assert.True(enemy.isDisabled);

        // 600 m along the loop is 2 · 1000 · sin(0.3), about 591 m in a straight line, near enough
        // to wake. The test changes only the route position and leaves the parked body alone, so
        // it is the route position that decides.
        enemy.ReplaceCarPosition(600f, 0, 1);
        for (var i = 0; i < 4; i++)
            Step(0.125f, system);
        Assert.False(enemy.isDisabled);
    }

    [Fact]
    public void A_lover_swerves_for_four_seconds_rests_for_three_and_veers_off_when_close()
    {
        var system = new CarLoverSystem(Contexts);
        var player = Car(new Vector3(4f, 0f, 0f), player: true);
        var lover = Car(Vector3.Zero);
        lover.AddCarLover(4f, 1);

        Step(system);
        // The player 4 m to its right: too close, it steers away to the left.
        Assert.Equal(-1f, lover.movingSide.axis);

        // Now 20 m to the right, beyond the distance that makes the lover veer off, so it steers
        // towards the player.
        player.gameObj.goTransform!.position = new Vector3(20f, 0f, 0f);
        Step(system);
        Assert.Equal(1f, lover.movingSide.axis);

        var states = new List<int>();
        // At 0.02 s a step this is 9 s: four of swerving, three of rest, then two of the next
        // swerve, which ends before another rest could add a fourth entry.
        for (var i = 0; i < 450; i++)
        {
            Step(system);
            // Only changes are kept, so the list holds the order of the states and not one entry
            // per frame.
            if (states.Count == 0 || states[^1] != lover.carLover.state)
                states.Add(lover.carLover.state);
        }
        Assert.Equal(new[] { 1, 0, 1 }, states);

        // Straight ahead there is no side to steer to. The axis is cleared first because the
        // earlier swerve had left it turned; the lover is in its swerving state again by now.
        player.gameObj.goTransform.position = new Vector3(0f, 0f, 20f);
        lover.ReplaceMovingSide(0f);
        Step(system);
        Assert.Equal(0f, lover.movingSide.axis);
    }

    [Fact]
    public void A_slow_field_takes_its_share_of_the_speed_every_frame()
    {
        var system = new SlowmoCarSystem(Contexts);
        var car = RealCar(new Vector3(0f, 1f, 0f));
        car.AddCarSlowmo(0.25f);
        var body = car.vehicle.controller!.Rigid!;
        body.velocity = new Vector3(8f, 0f, 4f);
        // Executed without an engine step, so neither gravity nor the ground alters the speed: a
        // quarter is taken off both parts, 8 to 6 and 4 to 3.
        system.Execute();
        Assert.Equal(new Vector3(6f, 0f, 3f), body.velocity);
    }

    [Fact]
    public void Enemies_killed_together_all_count_for_the_driven_car()
    {
        using var progress = new ProgressFixture();
        var system = new CarKillCounterSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var chosen = ProgressCokies.CarsData.GetCar(ProgressCokies.ProgressData.chosenCar);
        var before = chosen.carCountKill;
        Car(Vector3.Zero).isDead = true;
        Car(Vector3.Zero).isDead = true;
        // The player's own death must not count, so three dead cars add two kills. All are marked
        // before the single Execute, which has to count them in one pass.
        Car(Vector3.Zero, player: true).isDead = true;
        system.Execute();
        Assert.Equal(before + 2, chosen.carCountKill);
    }

    [Fact]
    public void A_two_phase_boss_switches_its_behaviour_once_halfway_through_the_race()
    {
        var templates = new Quillo.Shared.Core.Entities.EntitySaveLoader(new BossTemplates());
        var start = new CarDoubleLogicAdd(Contexts, templates);
        var system = new CarDoubleLogicLoverSystem(Contexts, templates);
        // Half of this 1000 is 500, the point of the switch: at 499 the boss still has its first
        // behaviour, at 500 it takes the second.
        Contexts.game.CreateEntity().AddFinish(new Vector3(0f, 1000f, 0f), 1);
        var boss = Car(Vector3.Zero);
        boss.AddCarLover(4f, 1);
        boss.AddDoubleBossLogic("BossCalm", "BossAngry");
        boss.AddCarPosition(499f, 0, 1);
        Step(start, system);
        // The rank of 2 comes from the BossCalm template, which shows the first phase was applied
        // to the boss.
        Assert.Equal(2, boss.rang.enemiesRang);
        Assert.True(boss.hasCarLover);
        Assert.False(boss.isFrozen);

        boss.ReplaceCarPosition(500f, 0, 1);
        Step(start, system);
        // The switch does two things: it takes the lover behaviour off and applies BossAngry,
        // whose only content is the Frozen tag.
        Assert.False(boss.hasCarLover);
        Assert.True(boss.isFrozen);
    }

    [Fact]
    public void A_car_is_set_down_with_its_lowest_wheel_on_the_ground_heading_into_the_slope()
    {
        var car = RealCar(new Vector3(0f, 30f, 0f));
        var transform = car.gameObj.goTransform!;
        // The height of 40 is not kept, as the car is set on the ground below the point. The climb
        // in the heading is lost too, because the ground is level, so the car ends up facing (1,
        // 0, 1).
        CarGroundPlacement.SetOnGround(transform, new Vector3(5f, 40f, 7f), new Vector3(1f, 0.5f, 1f));

        var lowest = float.MaxValue;
        // The foot of a wheel lies its radius and its suspension length below the wheel's
        // transform; the lowest foot of all must touch y = 0.
        foreach (var wheel in car.gameObj.go!.GetComponentsInChildren<ZarvWheelComponent>())
            lowest = MathF.Min(lowest, wheel.transform.position.Y - wheel.wheelRadius - wheel.suspensionLength);
        Assert.Equal(0f, lowest, 3);
        Assert.Equal(5f, transform.position.X, 4);
        Assert.Equal(7f, transform.position.Z, 4);
        Assert.True(Vector3.Dot(transform.forward, Vector3.Normalize(new Vector3(1f, 0f, 1f))) > 0.999f);

        // Over empty space the car stays where it is.
        var before = transform.position;
        CarGroundPlacement.SetOnGround(transform, new Vector3(5000f, 0f, 5000f), Vector3.UnitZ);
        Assert.Equal(before, transform.position);
    }

    /// <summary>
    /// Serves the two boss phases from memory, under the names the boss's logic component refers
    /// to. There are no group templates, and asking for a saved entity gives null.
    /// </summary>
    private sealed class BossTemplates : Quillo.Shared.Core.Entities.ITemplateLoader
    {
        public IReadOnlyList<Quillo.Shared.Core.Entities.TemplateText> LoadSingleTemplateFile() => new Quillo.Shared.Core.Entities.TemplateText[]
        {
            new("Blueprints/BossCalm", """{ "Name": "BossCalm", "Components": { "Rang": { "enemiesRang": 2 } } }"""),
            new("Blueprints/BossAngry", """{ "Name": "BossAngry", "Tags": "Frozen," }"""),
        };

        public IReadOnlyList<Quillo.Shared.Core.Entities.TemplateText> LoadGroupTemplateFiles() => Array.Empty<Quillo.Shared.Core.Entities.TemplateText>();

        public Quillo.Shared.Core.Entities.TemplateText? LoadSavedEntityFile(string saveFileName) => null;
    }
}
