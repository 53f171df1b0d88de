using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Ends the player's slipstream ride when the race is over. The ride is otherwise ended only by the play's own systems,
/// which stand still from the finish on, so a ride under way at the end (a fight lost on time behind a rival) kept its
/// DRAFT clock counting behind the result window.
/// </summary>
public sealed class EndSlipstreamFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _riders;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EndSlipstreamFinishSystem(Contexts contexts) : base(contexts.game) =>
        _riders = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Following));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var rider in _riders.GetEntities(_buffer))
            rider.RemoveFollowing();
    }
}
