/*
 * Checks the obstacle cars of a drag level. GenerateCarDragSystem sends one ahead of the player
 * once its delay is over and both ground and navigation mesh are found; SuicideCarSystem then aims
 * it at the player or takes it off the road. The constructor sets up templates, layers, ground, a
 * player and the drag entity that holds the spawn timer. Tests move the clock with Tick and then
 * execute a system by hand, and Spawned finds the cars by their VehicleSuicide flag.
 */
using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;

namespace Quillo.Tests.Features.Driving;

public sealed class ObstacleCarTests : NavigationTest
{
    private readonly Contexts _contexts = new();
    private readonly GameEntity _player;
    private readonly GameEntity _drag;

    public ObstacleCarTests()
    {
        ObstacleCarTemplates.Register();
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 500 by 200 around x 150, so it reaches from x -100 to 400 and z -100 to 100
        // with its top at y 0. A spawn point 300 ahead of the player lies over it.
        ground.transform.position = new Vector3(150f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(500f, 1f, 200f);

        var playerObject = new SceneObject("Player");
        playerObject.transform.position = new Vector3(0f, 0.5f, 3f);
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        _player.AddGameObj(playerObject, playerObject.transform);
        _drag = _contexts.game.CreateEntity();
        // The timer starts at 0 with a delay of 0.4 seconds, so one tick of 0.25 is too short and
        // two are enough.
        _drag.AddDragEnemiesObstacle(0f, 0.4f);
    }

    /// <summary>
    /// Builds a new list on each call, so clearing a car's flag drops it from the next result.
    /// </summary>
    private List<GameEntity> Spawned() => _contexts.game.GetGroup(GameMatcher.VehicleSuicide).GetEntities(new List<GameEntity>());

    [Fact]
    public void A_spawn_waits_for_its_delay_then_retries_each_frame_until_the_mesh_is_within_reach()
    {
        // A fixed seed makes the random choice of car repeat from run to run.
        var system = new GenerateCarDragSystem(_contexts, Quillo.Game.QuilloGame.Current) { Random = new SeededRandom(3) };
        Tick(0.25f);
        system.Execute();
        Assert.Empty(Spawned()); // 0.25 s of 0.4

        Tick(0.25f);
        system.Execute(); // due, but no mesh anywhere
        Tick(0.1f);
        NavMesh.AddNavMeshData(Rectangles((280, 14, 320, 40))); // 11 m beside the spawn point: out of reach
        system.Execute();
        Assert.Empty(Spawned());
        // A failed attempt leaves the timer running: 0.25 + 0.25 + 0.1 = 0.6. That is why the next
        // execute tries again at once instead of waiting for a new delay.
        Assert.Equal(0.6f, _drag.dragEnemiesObstacle.currentTime, 4);

        NavMesh.AddNavMeshData(Rectangles((280, 8, 320, 9))); // 5 m beside it after the player's 3 m along z
        Tick(0.1f);
        system.Execute();
        var car = Assert.Single(Spawned());
        // Success sets the timer to 0 and does not carry over the time beyond the delay.
        Assert.Equal(0f, _drag.dragEnemiesObstacle.currentTime);
        Assert.Equal(1, Sink.Count(Quillo.Engine.Logging.LogLevel.Info, "Spawn"));

        // Dropped on the ground 300 m ahead along x, wheels on it, facing back at the player.
        var at = car.gameObj.goTransform!.position;
        Assert.Equal(300f, at.X, 2);
        Assert.Equal(3f, at.Z, 2);
        // The height is given as a range because it depends on how the car's wheels meet the
        // ground at y 0.
        Assert.InRange(at.Y, 0.1f, 2f);
        var forward = car.gameObj.goTransform.forward;
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), forward) < 1e-3f, "facing " + forward);
        Assert.Same(car.vehicle.controller, car.gameObj.go!.GetComponent<VehicleController>());
        Assert.Equal((50f, 41f), (car.vehicle.maxVel, car.vehicle.handleMaxRotation));
        Assert.Equal(0.6f, car.vehicle.stifnessCurve!.Evaluate(1f), 4);
        Assert.Equal((1000f, 1000f), (car.health.maxValue, car.health.value));
        Assert.Equal((20f, 250f), (car.ram.penetratesFromRam, car.ram.maxRamDamage));
        Assert.True(car.isInited);
        // The navigation target is the player's position at the time of the spawn.
        Assert.Equal(new Vector3(0f, 0.5f, 3f), car.calculateNavMesh.targetPosition);
        Assert.Same(car, Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(car.gameObj.go));

        // The timer starts again: the next car comes after another delay.
        Tick(0.25f);
        // Only 0.25 seconds have passed since the reset, short of 0.4; a timer still holding its
        // 0.6 would send a second car here.
        system.Execute();
        Assert.Single(Spawned());
    }

    [Fact]
    public void Without_a_drag_entity_or_ground_nothing_spawns()
    {
        var system = new GenerateCarDragSystem(_contexts, Quillo.Game.QuilloGame.Current);
        NavMesh.AddNavMeshData(Rectangles((280, -5, 320, 5)));
        // At z 500 the player is far outside the ground, whose edge is at z 100, and so is the
        // point 300 ahead.
        _player.gameObj.goTransform!.position = new Vector3(0f, 0.5f, 500f); // over no ground
        Tick(0.3f);
        system.Execute();
        // The second execute comes at 0.6 seconds, past the delay, so the empty result cannot be
        // explained by the timer.
        Tick(0.3f);
        system.Execute();
        Assert.Empty(Spawned());

        _drag.Destroy();
        // Back at the origin, the spawn point has ground and mesh again, which leaves the
        // destroyed drag entity as the only thing holding the spawn back.
        _player.gameObj.goTransform.position = Vector3.Zero;
        Tick(0.3f);
        system.Execute();
        Assert.Empty(Spawned());
    }

    [Theory]
    [InlineData(250f, false)] // still coming
    [InlineData(-5f, false)]  // going by
    [InlineData(-59f, false)] // just past
    [InlineData(-61f, true)]  // well behind: off the road
    [InlineData(-400f, true)]
    public void An_obstacle_car_well_behind_the_player_is_taken_off_the_road_and_steered_no_more(float ahead, bool gone)
    {
        var system = new GenerateCarDragSystem(_contexts, Quillo.Game.QuilloGame.Current) { Random = new SeededRandom(3) };
        NavMesh.AddNavMeshData(Rectangles((280, -5, 320, 5)));
        // Two ticks of 0.25 pass the delay of 0.4, so exactly one car is out when the loop ends.
        for (var i = 0; i < 2; i++)
        {
            Tick(0.25f);
            system.Execute();
        }
        var car = Assert.Single(Spawned());
        var player = _player.gameObj.goTransform!;
        player.position = new Vector3(100f, 0.5f, -2f);
        // The offset is along x, the direction of the road: with -59 the car stands at x 41 behind
        // a player at 100.
        car.gameObj.goTransform!.position = new Vector3(100f + ahead, 0.5f, 4f);

        new SuicideCarSystem(_contexts).Execute();
        Assert.Equal(gone, car.isDisabled);
        // Taking a car off also removes its navigation component, so nothing is left to steer it.
        Assert.Equal(!gone, car.hasCalculateNavMesh);
        if (!gone)
            Assert.Equal(player.position, car.calculateNavMesh.targetPosition);
        // The player drives on: a car taken off stays off, one still on the road stays aimed at the player.
        player.position += new Vector3(30f, 0f, 0f);
        // A new system instance runs the second pass, so a car that stays off does so through its
        // entity and not through something the first instance remembered.
        new SuicideCarSystem(_contexts).Execute();
        // The player has gained 30, so the gaps shift: -5 becomes -35 and the car stays, while -59
        // becomes -89 and the car is now taken off too.
        Assert.Equal(gone || ahead - 30f < -SuicideCarSystem.BehindDistance, car.isDisabled);
    }

    // The level's traffic picker chooses which car comes, by its weights; without one (or with a weight short)
    // every car is as likely as the next.
    [Theory]
    [InlineData(new float[] { 1f, 1e-6f }, 1, 0)]
    [InlineData(new float[] { 1e-6f, 1f }, 0, 1)]
    [InlineData(null, 1, 1)]
    [InlineData(new float[] { 1e-6f }, 1, 1)]
    public void The_levels_traffic_picker_chooses_the_obstacle_cars_by_its_weights(float[]? weights, int firstAtLeast, int secondAtLeast)
    {
        if (weights != null)
        {
            // The picker is found by the name of its scene object. A null weight list creates
            // none, which is the case with equal chances.
            var picker = new SceneObject(GenerateCarDragSystem.TrafficName).AddComponent<Quillo.Features.Hazards.RandomObjController>();
            picker.objs = weights.Select(w => new Quillo.Features.Hazards.RandomObjController.RandomObj { freq = w }).ToArray();
        }
        var system = new GenerateCarDragSystem(_contexts, Quillo.Game.QuilloGame.Current) { Random = new SeededRandom(11) };
        NavMesh.AddNavMeshData(Rectangles((280, -5, 320, 5)));
        // Each spawned car is recognised by its body colour, so the paints must differ from each
        // other. An unknown colour gives index -1 and the count below throws.
        var paints = ObstacleCarTemplates.Cars.Select(c => ObstacleCarTemplates.PaintOf(c.Car, c.Paint)).ToArray();
        var counts = new int[paints.Length];
        // Every round ticks 0.5 seconds in all, past the delay, and the timer restarts from 0
        // after each spawn, so each round sends one car.
        for (var i = 0; i < 24; i++)
        {
            Tick(0.25f);
            system.Execute();
            Tick(0.25f);
            system.Execute();
            // A single result holds in every round only because the flag is cleared at the end of
            // the round before.
            var car = Assert.Single(Spawned());
            var paint = car.gameObj.go!.transform.Find("Graphics")!.GetComponent<Quillo.Engine.Rendering.MeshRenderer>()!.sharedMaterials[0].color;
            counts[Array.IndexOf(paints, paint)]++;
            // Counted: out of the way of the next.
            car.isVehicleSuicide = false;
            car.gameObj.go.SetActive(false);
        }
        Assert.Equal(24, counts.Sum());
        // A picker with a weight short says so, once.
        Assert.Equal(weights?.Length == 1 ? 1 : 0, Sink.Count(Quillo.Engine.Logging.LogLevel.Error, "weights for the"));
        Assert.True(counts[0] >= firstAtLeast && counts[1] >= secondAtLeast, "cars sent: " + string.Join("/", counts));
        // A floor of 0 stands for no cars at all. With weights of 1 and 0.000001, the light car's
        // chance over 24 draws is about 24 in a million.
        if (firstAtLeast == 0) Assert.Equal(0, counts[0]);
        if (secondAtLeast == 0) Assert.Equal(0, counts[1]);
    }

    [Fact]
    public void Obstacle_cars_wear_traffic_paint_of_their_cars_colour_list_not_the_rivals_red()
    {
        foreach (var (name, car, paint) in ObstacleCarTemplates.Cars)
        {
            var expected = ObstacleCarTemplates.PaintOf(car, paint);
            // PaintOf gives the fallback for a name it cannot find, so this guards against
            // comparing the body with a fallback instead of a listed paint.
            Assert.NotEqual(ObstacleCarTemplates.FallbackPaint, expected);
            // Builds a copy of the registered template, so the colour is read from a car as it
            // would appear in play.
            var built = EngineObject.Instantiate(Resources.Load<SceneObject>(ObstacleCarTemplates.Folder + "/" + name)!);
            var body = built.transform.Find("Graphics")!.GetComponent<Quillo.Engine.Rendering.MeshRenderer>()!;
            Assert.Equal(expected, body.sharedMaterials[0].color);
            Assert.NotEqual(Quillo.Engine.Rendering.ArtKit.Palette.EnemyMarker, body.sharedMaterials[0].color);
        }
        Assert.Equal(ObstacleCarTemplates.FallbackPaint, ObstacleCarTemplates.PaintOf("Car_A_2", "No such paint"));
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Only_a_drag_level_adds_the_spawner_and_the_kamikaze_steering_to_its_gameplay(bool levelType, bool drag, int added)
    {
        // Each case takes away one condition: with drag false the entity is destroyed, and with
        // levelType false it remains but is not marked as the level type. Either alone must leave
        // the gameplay systems untouched.
        if (!drag)
            _drag.Destroy();
        else if (levelType)
            _drag.isLevelType = true;
        var gameplay = new CountingSystems();
        // The gameplay list is passed in as a function, so the init system adds to this recording
        // list when it is initialized.
        new DragInitSystem(_contexts, Quillo.Game.QuilloGame.Current, () => gameplay).Initialize();
        Assert.Equal(added, gameplay.Added.Count);
        // The order is checked too: the spawner comes before the steering.
        if (added > 0)
            Assert.Equal(new[] { typeof(GenerateCarDragSystem), typeof(SuicideCarSystem) }, gameplay.Added.Select(s => s.GetType()));
    }

    /// <summary>
    /// Notes each added system and then passes it to the base class, so it still behaves as an
    /// ordinary system list.
    /// </summary>
    private sealed class CountingSystems : Quillo.Ecs.Systems
    {
        public List<Quillo.Ecs.ISystem> Added { get; } = new();

        public override Quillo.Ecs.Systems Add(Quillo.Ecs.ISystem system)
        {
            Added.Add(system);
            return base.Add(system);
        }
    }
}
