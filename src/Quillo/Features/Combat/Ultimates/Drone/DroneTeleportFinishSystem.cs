/*
 * Puts the swap drones back on their cars once a FinishRace component appears on some game entity.
 * That entity only wakes the system: the drones to reset come from the group built in the
 * constructor.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>At the finish every swap drone is put back on its car, its marks and flashes hidden.</summary>
public sealed class DroneTeleportFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportFinishSystem(Contexts contexts) : base(contexts.game) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleport, GameMatcher.DroneTeleportController));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    /// <summary>
    /// Looks at the drone group and not at the entity passed in, so a finish with no swap drones
    /// runs nothing.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _drones.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in _drones.GetEntities(_buffer))
            drone.droneTeleportController.Controller?.ResetDrone();
    }
}
