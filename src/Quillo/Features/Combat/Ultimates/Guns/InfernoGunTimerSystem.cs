using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The inferno gun's burst runs out with its time, or when its car is knocked out or finishes.</summary>
public sealed class InfernoGunTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bursts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InfernoGunTimerSystem(Contexts contexts) => _bursts = contexts.game.GetGroup(GameMatcher.InfernoGunAutoShoot);

    public void Execute()
    {
        foreach (var car in _bursts.GetEntities(_buffer))
        {
            var burst = car.infernoGunAutoShoot;
            burst.time -= Quillo.Engine.Time.deltaTime;
            if (burst.time < 0f || car.isDead || car.isDisabled || car.isFinished)
                car.RemoveInfernoGunAutoShoot();
        }
    }
}
