using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>
/// Keeps the player's place and the number of racing cars for the race screen. The count follows cars that join or
/// leave the ranking too: a player who leads from the grid keeps place 1 while rivals built after the player's car
/// join the race, and the screen would otherwise go on counting a race of one.
/// </summary>
public sealed class PlayerPositionSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _racers;
    private readonly IGroup<GameEntity> _players;

    public PlayerPositionSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _racers = contexts.game.GetGroup(GameMatcher.CarPosition);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position).Added(), GameMatcher.CarPosition.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_players.GetSingleEntity() is not { } player)
            return;
        var place = (float)player.position.position;
        if (_game.hasPlayerPosition && _game.playerPosition.countCars == _racers.count && _game.playerPosition.value == place)
            return;
        _game.ReplacePlayerPosition(_racers.count, place);
    }
}
