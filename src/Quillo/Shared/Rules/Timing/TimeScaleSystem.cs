/*
 * Carries the global TimeScale record, which ChangeTimeScaleSystem writes on a state change, into
 * the engine's Time.timeScale.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Timing;

/// <summary>Copies the game's speed record to the engine's time scale.</summary>
public sealed class TimeScaleSystem : ReactiveSystem<GlobalEntity>
{
    public TimeScaleSystem(Contexts contexts) : base(contexts.global) { }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.TimeScale);

    protected override bool Filter(GlobalEntity entity) => entity.hasTimeScale;

    protected override void Execute(List<GlobalEntity> entities)
    {
        // Each pass overwrites the one before, so the last entity in the list decides the speed.
        foreach (var entity in entities)
            Time.timeScale = entity.timeScale.currentTimeScale;
    }
}
