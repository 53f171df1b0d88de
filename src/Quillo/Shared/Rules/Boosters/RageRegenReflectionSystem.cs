using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>A car that reflects a rocket gains rage from its coefficient at the chosen car's body-kit level.</summary>
public sealed class RageRegenReflectionSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly int _bodyKitLevel;

    public RageRegenReflectionSystem(Contexts contexts, QuilloGame game) : this(contexts, PlayerCarRecord.ChosenBodyKitLevel(game))
    {
    }

    internal RageRegenReflectionSystem(Contexts contexts, int bodyKitLevel) : base(contexts.game)
    {
        _game = contexts.game;
        _bodyKitLevel = bodyKitLevel;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Reflected, GameMatcher.RageRegenReflection).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.hasRageRegenReflection)
                continue;
            var levels = car.rageRegenReflection.rageRegenReflectionCoefficients;
            // Without a body kit (or past the table) there is no coefficient to read: no gain.
            var index = _bodyKitLevel - 1;
            if (levels == null || index < 0 || index >= levels.Count)
                continue;
            _game.CreateEntity().AddAddRage(levels[index], car);
        }
    }
}
