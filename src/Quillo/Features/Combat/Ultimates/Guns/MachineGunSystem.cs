/*
 * Paces a machine gun's burst: each frame adds to the shot clock, and reaching the delay raises
 * isGunShoot, on which ShootGunSystem fires.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>During a burst the machine gun fires once every shot delay, at most once a frame.</summary>
public sealed class MachineGunSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _guns;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MachineGunSystem(Contexts contexts) =>
        _guns = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.MachineGun, GameMatcher.MachineGunAutoShoot, GameMatcher.MachineGunGraphics));

    public void Execute()
    {
        foreach (var car in _guns.GetEntities(_buffer))
        {
            var gun = car.machineGun;
            gun.currentTimeShoot += Quillo.Engine.Time.deltaTime;
            if (gun.delayShooting > gun.currentTimeShoot)
                continue;
            car.isGunShoot = true;
            // The surplus is not carried over, so a 0.05 s delay with 0.1 s frames gives one shot
            // every 0.1 s.
            gun.currentTimeShoot = 0f;
        }
    }
}
