/*
 * Adds frame time to each bursting car's shot clock and, once the delay is reached, raises
 * isGunShoot, which triggers InfernoShootSystem and is lowered again in its Cleanup.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>During a burst the inferno gun fires once every shot delay, at most once a frame.</summary>
public sealed class InfernoGunSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _guns;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InfernoGunSystem(Contexts contexts) =>
        _guns = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.InfernoGun, GameMatcher.InfernoGunAutoShoot, GameMatcher.InfernoGunGraphics));

    public void Execute()
    {
        foreach (var car in _guns.GetEntities(_buffer))
        {
            var gun = car.infernoGun;
            gun.currentTimeShoot += Quillo.Engine.Time.deltaTime;
            if (gun.delayShooting > gun.currentTimeShoot)
                continue;
            car.isGunShoot = true;
            // Time past the delay is dropped: with a 0.1 s delay and 0.04 s frames, shots come
            // every 0.12 s.
            gun.currentTimeShoot = 0f;
        }
    }
}
