using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Revival;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Race;

/// <summary>An offer that ran out or was declined: the player is dead and the race ends as lost.</summary>
public sealed class ReviveTimeOverSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ReviveTimeOverSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ReviveTimeOver.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_players.GetEntities(_buffer).Count == 0)
        {
            // Reported, not thrown: an error out of a system would stop the whole frame.
            Debug.LogError("Rive Time over player null");
            return;
        }
        _buffer[0].isDead = true;
        _game.isFinishRace = true;
        _game.isActivedRevive = false;
    }
}
