/*
 * Makes rockets let go of the casting car when a swap is called. It reacts to the same
 * DroneTeleportTeleporting component as DroneTeleportTeleportingSystem, finds the drone's owner
 * and goes through the rocket group for those aimed at that car. Rockets aimed at the swap's
 * target are left as they are.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>When the swap is called, rockets homing on the drone's car lose it and leave it alone from then on.</summary>
public sealed class DroneTeleportPlayerRocketChangeSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _rockets;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportPlayerRocketChangeSystem(Contexts contexts) : base(contexts.game) =>
        _rockets = contexts.game.GetGroup(GameMatcher.Rocket);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneTeleportTeleporting.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDroneTeleportReady && entity.hasDroneTarget && entity.hasDroneOwner && _rockets.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            if (drone.droneOwner.Owner is not { isEnabled: true } owner || Drones.TransformOf(owner) is not { } car)
                continue;
            foreach (var rocket in _rockets.GetEntities(_buffer))
            {
                var r = rocket.rocket;
                // A rocket's target is a transform, so it is compared with the owner's transform
                // and not with its entity.
                if (r.target != car)
                    continue;
                r.target = null;
                r.ignoreLayer = car.gameObject.layer;
                // The owner is added for this rocket alone; other rockets may still go for the
                // car.
                r.ignoreEntities.Add(owner);
            }
        }
    }
}
