/*
 * Counts down each machine-gun burst and removes MachineGunAutoShoot at its end, which takes the
 * car out of MachineGunSystem's group and so stops the firing.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The machine gun's burst runs out with its time, or when its car is knocked out or finishes.</summary>
public sealed class MachineGunTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bursts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MachineGunTimerSystem(Contexts contexts) => _bursts = contexts.game.GetGroup(GameMatcher.MachineGunAutoShoot);

    public void Execute()
    {
        foreach (var car in _bursts.GetEntities(_buffer))
        {
            var burst = car.machineGunAutoShoot;
            burst.time -= Quillo.Engine.Time.deltaTime;
            // Exactly zero seconds left still counts as running; only a negative time ends the
            // burst.
            if (burst.time >= 0f && !car.isDead && !car.isDisabled && !car.isFinished)
                continue;
            car.RemoveMachineGunAutoShoot();
            // Hides the crosshair that MachineGunController.OnUseUltimate showed for the player.
            if (car.isPlayer && car.hasMachineGunGraphics && car.machineGunGraphics.controller is { } controller)
                controller.ShowCrosshair = false;
        }
    }
}
