/*
 * Starts and ends the visible spike that goes with a caster's GolographicSpike component. Adding,
 * replacing or removing that component wakes Execute, which compares it with
 * GolographicSpikeObject to see whether a spike must be launched or hidden. Launch takes a pooled
 * object, hands the ability's numbers to its controller and stores the object and target on the
 * caster, where SpikeSystem finds them to move it.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>Sends out a spike from the caster's car when the spike ability starts, and takes it in when it ends.</summary>
public sealed class SpikeInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SpikeInitializationSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GolographicSpike.AddedOrRemoved());

    /// <summary>
    /// Must let through casters that have just lost GolographicSpike, since Execute hides the spike
    /// for them.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            // SpikeSystem replaces the component while the spike flies, which wakes this system
            // again; the object check keeps that from launching a second spike.
            if (caster.hasGolographicSpike && !caster.hasGolographicSpikeObject)
                Launch(caster);
            else if (!caster.hasGolographicSpike && caster.hasGolographicSpikeObject)
            {
                caster.golographicSpikeObject.go?.SetActive(false);
                caster.RemoveGolographicSpikeObject();
            }
        }
    }

    private void Launch(GameEntity caster)
    {
        if (caster.GetTransform() is not { } car)
            return;
        // The spike leaves from the car's spike gun when it has one, from the car itself otherwise.
        var gun = car.gameObject.GetComponentInChildren<SpikeUltimateController>();
        var from = gun?.ShootPoint ?? car;
        if (!PoolEffects.TrySpawn(ETypePoolElement.PlayerSpike, from.position, out var element))
            return;
        gun?.ActivateAura(caster.golographicSpike.needTime);
        var go = element.Go;
        go.transform.position = from.position;
        go.transform.rotation = QuaternionExt.LookRotation(from.forward);
        var target = caster.hasCurrentTarget ? caster.currentTarget : null;
        var spike = caster.golographicSpike;
        if (PoolEffects.First<SpikeController>(element) is { } controller)
        {
            controller.contexts = _contexts;
            controller.Init(caster, target?.targetEntity);
            controller.Radius = spike.radius;
            controller.Damage = spike.damagePerSecond;
            controller.CarSlowmo = spike.carSlowmo;
            controller.Caster = caster;
        }
        // SpikeSystem flies along this vector only when no target transform was stored.
        spike.directionForce = new Vector3(from.forward.X, from.position.Y, from.forward.Z);
        // From here on Execute sees the caster as launched; the stored target is null when the
        // caster has no current target.
        caster.ReplaceGolographicSpikeObject(go, target?.targetTransform);
        caster.ReplaceGolographicSpike(spike.currectTime, spike.needTime, spike.radius, spike.damagePerSecond, spike.carSlowmo,
            spike.forcePush, spike.directionForce);
    }
}
