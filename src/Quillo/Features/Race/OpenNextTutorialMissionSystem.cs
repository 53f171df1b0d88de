using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Race;

/// <summary>The tutorial level's counterpart of the mission unlock: the tutorial flow books its own levels.</summary>
public sealed class OpenNextTutorialMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly GlobalContext _global;

    public OpenNextTutorialMissionSystem(Contexts contexts) : base(contexts.game) => _global = contexts.global;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) => _global.hasTutorial;

    protected override void Execute(List<GameEntity> entities) => Debug.Log("open next tutorial");
}
