/*
 * Copies a FogSettings component's colour and start and end distances into the engine's render
 * settings as soon as the component is set, and turns fog on with them.
 */
using Quillo.Ecs;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>A race's own fog: switched on with its colour and distances, whatever the fog setting says.</summary>
public sealed class FogSettingsSystem : ReactiveSystem<GameEntity>
{
    public FogSettingsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FogSettings);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // Only the first collected entity is used. Without a renderer there are no fog settings to
        // write, so the request is dropped.
        if (!entities[0].hasFogSettings || !GraphicsSettingsSystem.HasRenderer)
            return;
        var fog = entities[0].fogSettings;
        RenderSettings.fog = true;
        RenderSettings.fogColor = fog.color;
        RenderSettings.fogStartDistance = fog.start;
        RenderSettings.fogEndDistance = fog.end;
    }
}
