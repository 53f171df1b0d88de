using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine.Scenes;

namespace Quillo.Shared.Rules.Race;

/// <summary>On a restart request loads the running scene afresh and tells the new scene it is a restart.</summary>
public sealed class RestartSystem : ReactiveSystem<GameEntity>
{
    private readonly GlobalContext _global;

    public RestartSystem(Contexts contexts) : base(contexts.game) => _global = contexts.global;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Restart.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        _global.ReplaceSceneLoad(SceneManager.GetActiveScene().name, ETypeSceneLoad.Loading,
            PreloaderGUI.eTypeLoad.Race, false, 0f);
        _global.isRestartedLevel = true;
    }
}
