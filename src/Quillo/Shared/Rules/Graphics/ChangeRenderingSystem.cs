/*
 * Drives the race camera's renderer from the game context's TypeCameraRendering component, which
 * holds a look and the seconds it has left. Cleanup counts that time down by replacing the
 * component, and each replacement triggers the collector, so Execute sets the renderer again while
 * a timed look runs. When the time is up, Cleanup writes the standard type, and the next Execute
 * turns that into the switch back.
 */
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>
/// Switches the race camera's renderer for a timed look (blur under nitro, an ultimate's look) and back to the plain
/// one when the time is up or the race is over.
/// </summary>
public sealed class ChangeRenderingSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ChangeRenderingSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro));
        _cameras = contexts.game.GetGroup(GameMatcher.VirtualCamera);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TypeCameraRendering);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_cameras.count == 0)
            return;
        var rig = _cameras.GetEntities(_buffer)[0].virtualCamera;
        var renderers = FeatureServices.CameraRenderers;
        // A finished race overrides whatever look was requested. Otherwise the look is applied
        // only while an entity with both Player and Nitro exists.
        if (_game.isFinishRace)
            renderers?.UseRenderer(rig, (int)TypeCameraRenderingComponent.ETypeRender.standart);
        else if (_players.count > 0 && entities[0].hasTypeCameraRendering)
            renderers?.UseRenderer(rig, (int)entities[0].typeCameraRendering.type);
    }

    public void Cleanup()
    {
        if (!_game.hasTypeCameraRendering)
            return;
        var current = _game.typeCameraRendering;
        // The standard look has no countdown; stopping here also keeps the component from being
        // replaced, and Execute from being triggered, every frame.
        if (current.type == TypeCameraRenderingComponent.ETypeRender.standart)
            return;
        // With 0.50 s left and a 0.02 s frame, 0.48 is stored with the same look; with 0.01 s left
        // the result is below zero, so the standard look is stored with time 0.
        var left = current.time - Time.deltaTime;
        if (left <= 0f)
            _game.ReplaceTypeCameraRendering(0f, TypeCameraRenderingComponent.ETypeRender.standart);
        else
            _game.ReplaceTypeCameraRendering(left, current.type);
    }
}
