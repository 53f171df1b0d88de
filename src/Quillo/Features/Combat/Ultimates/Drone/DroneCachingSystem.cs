/*
 * Builds a drone entity when a car gets the HasDrone flag. Execute searches the car's model for an
 * IDrone, inactive objects included, and Make links that object to a new entity, ties drone, home
 * and owner together, adds the marker and controller for its kind, and records the entity on the
 * car as AnyDrone. The flag is cleared whether or not a drone was found, so adding it again starts
 * another search.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Makes the drone entity of a car whose ultimate is a drone, from the drone behaviour in the car's model.</summary>
public sealed class DroneCachingSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DroneCachingSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HasDrone.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var drone = car.hasGameObj ? car.gameObj.go?.GetComponentInChildren<IDrone>(includeInactive: true) : null;
            if (drone is Behaviour behaviour)
                Make(car, drone, behaviour);
            car.isHasDrone = false;
        }
    }

    private void Make(GameEntity car, IDrone drone, Behaviour behaviour)
    {
        // Freezer is the default here, so a new IDrone type needs its own case both in this switch
        // and in the one below.
        var kind = drone switch
        {
            DroneTeleportController => DroneType.Teleport,
            DroneLaserController => DroneType.Laser,
            _ => DroneType.Freezer,
        };
        var o = behaviour.gameObject;
        var entity = _game.CreateEntity();
        EntityLinkRegistry.Link(o, entity);
        entity.AddGameObj(o, o.transform);
        // The parent at this moment becomes the anchor the drone later returns to, so it must be
        // read while the drone still sits on the car.
        var home = o.transform.parent;
        entity.AddDroneHome(home);
        drone.Drone = entity;
        drone.Home = home;
        drone.Owner = car;
        switch (drone)
        {
            case DroneTeleportController teleport:
                entity.isDroneTeleport = true;
                entity.AddDroneTeleportController(teleport);
                break;
            case DroneLaserController laser:
                entity.isDroneLaser = true;
                entity.AddDroneLaserController(laser);
                laser.Game = _game;
                break;
            case DroneFreezerController freezer:
                entity.isDroneFreezer = true;
                entity.AddDroneFreezerController(freezer);
                break;
        }
        entity.AddDroneOwner(car);
        // Only the teleport drone waits on the car ready to go; the others are ready once shown.
        entity.isDroneReady = kind == DroneType.Teleport;
        car.ReplaceAnyDrone(entity, kind);
        // The freezer drone's object is switched on by its spawn animation call, which comes after
        // the entity is complete.
        if (drone is DroneFreezerController f)
            f.PlaySpawnAnim();
    }
}
