/*
 * Counts each spike's time and moves its object one step per run. The trigger fires when
 * GolographicSpike is added or replaced, so Execute keeps a launched spike going by replacing the
 * component at the end of its pass. When the time runs out it removes the component instead, and
 * SpikeInitializationSystem answers that by hiding the object.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Moves the spike every frame, toward the caster's target or straight on, until its time is up.</summary>
public sealed class SpikeSystem : ReactiveSystem<GameEntity>
{
    public SpikeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GolographicSpike.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGolographicSpike;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var caster in entities)
        {
            var spike = caster.golographicSpike;
            spike.currectTime += dt;
            // At exactly needTime the spike neither moves nor ends; a later pass removes it.
            if (spike.currectTime > spike.needTime)
            {
                caster.RemoveGolographicSpike();
                continue;
            }
            if (!caster.hasGolographicSpikeObject)
                continue;
            var moving = caster.golographicSpikeObject;
            if (moving.go != null && spike.currectTime < spike.needTime)
            {
                var transform = moving.go.transform;
                if (moving.targetObject == null)
                {
                    transform.position += spike.directionForce * spike.forcePush * dt;
                }
                else
                {
                    var to = moving.targetObject.position - transform.position;
                    var length = to.Length();
                    // Dividing by length makes the step forcePush * dt long: an offset of (3, 0,
                    // 4) with forcePush 10 and dt 0.02 moves it by (0.12, 0, 0.16). At near-zero
                    // length the step is skipped, as 0 / 0 would put NaN in the position.
                    if (length >= 1e-5f)
                        transform.position += to / length * spike.forcePush * dt;
                }
            }
            // Replaced with itself so that it runs again next frame.
            caster.ReplaceGolographicSpike(spike.currectTime, spike.needTime, spike.radius, spike.damagePerSecond, spike.carSlowmo,
                spike.forcePush, spike.directionForce);
        }
    }
}
