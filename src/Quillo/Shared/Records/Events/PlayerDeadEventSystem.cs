using Quillo.Ecs;
namespace Quillo.Shared.Records.Events;

/// <summary>When the player's car dies, the generators it carries for that moment make their requests.</summary>
public sealed class PlayerDeadEventSystem : ReactiveSystem<GameEntity>
{
    private readonly ISceneGeneration? _generation;

    public PlayerDeadEventSystem(Contexts context, ISceneGeneration? generation = null) : base(context.game) =>
        _generation = generation;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Player, GameMatcher.PlayerDeadEvent).Added());

    // A player entity destroyed between its death and this run holds no requests any more.
    protected override bool Filter(GameEntity entity) => entity.hasPlayerDeadEvent;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_generation == null)
        {
            return;
        }

        // One death, one set of requests: further player entities of the same run are let go.
        var events = entities[0].playerDeadEvent.events;
        for (var i = 0; i < events.Count; i++)
        {
            // The count is read at every step: a request may add further requests, and those run too.
            _generation.GenerationRequest(events[i]);
        }
    }
}
