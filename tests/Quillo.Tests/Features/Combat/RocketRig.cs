using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Timers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Rockets;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A started game on flat ground with the rocket content registered, cars made by the vehicle builder, and the
/// rocket systems run after every frame in the order the race runs them.
/// </summary>
public abstract class RocketRig : GameTest
{
    protected const float Step = 1f / 50f;

    protected RocketRig()
    {
        StartGame();
        Contexts = GameController.Contexts;
        // The pool as the game has it: objects from the pool database (other tests may have pointed it elsewhere).
        Pool.References = static id => SCRPoolDataBaseConfig.Instance.GetObject(id) is { } item
            ? new PoolReference(item.Prefab, item.Types)
            : null;
        RocketTemplates.Register();
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

        Loader = new EntitySaveLoader(new TemplateLoader());
        Launcher = new RocketLauncherSystem(Contexts, Loader) { Random = new Quillo.Engine.Mathematics.SeededRandom(5) };
        Flight = new RocketSystem(Contexts);
        Hits = new RocketCollisionSystem(Contexts);
        Blasts = new ExplosionSystem(Contexts);
        Timers = new TimerThreadSystem(Contexts);
    }

    protected override void OnDispose() => Pool.References = _references;

    private readonly Func<string, PoolReference?> _references = Pool.References;

    protected Contexts Contexts { get; }
    protected EntitySaveLoader Loader { get; }
    protected RocketLauncherSystem Launcher { get; }
    protected RocketSystem Flight { get; }
    protected RocketCollisionSystem Hits { get; }
    protected ExplosionSystem Blasts { get; }
    protected TimerThreadSystem Timers { get; }

    /// <summary>A car standing on the ground at <paramref name="position"/>, facing +z, linked to a car entity.</summary>
    protected GameEntity Car(string name, Vector3 position, bool isPlayer = false)
    {
        var handling = CarHandlingCatalog.Get("Car_B_1");
        var controller = VehicleBuilder.Build(handling, position + new Vector3(0f, 0.6f, 0f), Quaternion.Identity, isPlayer, name);
        var car = Contexts.game.CreateEntity();
        car.isPlayer = isPlayer;
        car.AddGameObj(controller.gameObject, controller.transform);
        car.AddVehicle(controller, handling.maxVelocity, 2f, 0.8f, 0.5f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        car.AddHealth(1000f, 1000f);
        EntityLinkRegistry.Link(controller.gameObject, car);
        return car;
    }

    /// <summary>One frame: the engine (physics and the rockets' triggers), then the race's rocket systems.</summary>
    protected void RunFrame()
    {
        Engine.Tick(Step);
        Timers.Execute();
        Launcher.Execute();
        Flight.Execute();
        Hits.Execute();
        Blasts.Execute();
        Hits.Cleanup();
    }

    /// <summary>The damage events dealt so far, by target.</summary>
    protected List<DamageComponent> DamageTo(GameEntity target)
    {
        var found = new List<DamageComponent>();
        foreach (var e in Contexts.game.GetGroup(GameMatcher.Damage).GetEntities(new List<GameEntity>()))
            if (e.damage.target == target)
                found.Add(e.damage);
        return found;
    }

    protected List<GameEntity> Rockets() =>
        Contexts.game.GetGroup(GameMatcher.Rocket).GetEntities(new List<GameEntity>());
}
