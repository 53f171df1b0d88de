/*
 * Copies a changed GameFps value from the global context into the engine's target frame rate;
 * GraphicsSettingsSystem writes that component whenever it applies a limit.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>Gives the engine the frame rate the settings chose.</summary>
public sealed class ChangeFpsSystem : ReactiveSystem<GlobalEntity>
{
    public ChangeFpsSystem(Contexts contexts) : base(contexts.global) { }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameFps);

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities)
    {
        // The filter passes everything, so the component is checked here before its value is read.
        foreach (var entity in entities)
            if (entity.hasGameFps)
                Time.targetFrameRate = entity.gameFps.Value;
    }
}
