using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>A car that is disabled, dead or through the finish stops throwing flames.</summary>
public sealed class FlameThrowerCasterTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _running;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FlameThrowerCasterTrackingSystem(Contexts contexts) =>
        _running = contexts.game.GetGroup(GameMatcher.FlameThrower);

    public void Execute()
    {
        foreach (var car in _running.GetEntities(_buffer))
            if (car.isDisabled || car.isDead || car.isFinished)
                car.RemoveFlameThrower();
    }
}
