using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Driving;

/// <summary>Each new lap of the player puts every booster pickup on the track back, whoever took it.</summary>
public sealed class RecoverBoosterRaceSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _boosters;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RecoverBoosterRaceSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _boosters = contexts.game.GetGroup(GameMatcher.BoosterObject);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Lap).Added());

    protected override bool Filter(GameEntity entity) => !_game.isFinishRace;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var booster in _boosters.GetEntities(_buffer))
        {
            // The pickup puts itself back (shown, no longer used).
            if (booster.boosterObject.Controller is IEnableObject pickup)
                pickup.EnableObject();
        }
    }
}
