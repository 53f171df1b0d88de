/*
 * Runs down the time on each car's ram-damage multiplier and removes the component when none is
 * left. All of this happens in Cleanup, which has to be called once a frame for the time to be
 * right; Execute does nothing.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>A car's temporary ram-power multiplier runs out by itself.</summary>
public sealed class RamMultiplierSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _multipliers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RamMultiplierSystem(Contexts contexts) : base(contexts.game) =>
        _multipliers = contexts.game.GetGroup(GameMatcher.RamDamageMultiplier);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RamDamageMultiplier.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) { }

    public void Cleanup()
    {
        var dt = Time.deltaTime;
        foreach (var car in _multipliers.GetEntities(_buffer))
        {
            var multiplier = car.ramDamageMultiplier;
            // The time is lowered on the component itself. With 0.05 left and frames of 0.016, the
            // fourth cleanup takes it below zero and removes it.
            multiplier.time -= dt;
            if (multiplier.time <= 0f)
                car.RemoveRamDamageMultiplier();
        }
    }
}
