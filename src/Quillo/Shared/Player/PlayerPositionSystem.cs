using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Keeps the player's place and the number of racing cars for the race screen.</summary>
public sealed class PlayerPositionSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _racers;

    public PlayerPositionSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _racers = contexts.game.GetGroup(GameMatcher.CarPosition);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));

    protected override bool Filter(GameEntity entity) => entity.hasPosition;

    protected override void Execute(List<GameEntity> entities) =>
        _game.ReplacePlayerPosition(_racers.count, entities[0].position.position);
}
