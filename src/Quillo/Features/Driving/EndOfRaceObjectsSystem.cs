using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// When the finish screens start for a living player of a race that was not lost, works through a marked list of
/// track objects one a frame; what happens to each object, and after the last, is the subclass's.
/// </summary>
public abstract class EndOfRaceObjectsSystem : ReactiveSystem<UiEntity>, ITearDownSystem
{
    protected readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _livingPlayers;
    private readonly EndOfRacePass _pass = new();

    protected EndOfRaceObjectsSystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
        _livingPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    /// <summary>The marked objects, or none when the scene marked none.</summary>
    protected abstract List<SceneObject>? Objects { get; }

    protected abstract void Step(SceneObject item);

    protected virtual void Done() { }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => _livingPlayers.count > 0;

    protected override void Execute(List<UiEntity> entities)
    {
        var objects = Objects;
        if (objects == null || !EndOfRaceRules.NotLost(_contexts.game))
            return;
        _pass.Start(objects, Step, Done);
    }

    public void TearDown() => _pass.Cancel();
}
