using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Race;

/// <summary>
/// The player gains rage for each step of a kill streak: a single kill's share for the first, the combo share for
/// two, and a further share for each kill past two.
/// </summary>
public sealed class RageRegenKillSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly int _index;

    public RageRegenKillSystem(Contexts contexts, QuilloGame game)
        : this(contexts, contexts.global.hasPlayerTryCar ? 0 : PlayerCarRecord.ChosenBodyKitLevel(game) - 1)
    {
    }

    internal RageRegenKillSystem(Contexts contexts, int index) : base(contexts.game)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _index = index;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MultiKill.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasMultiKill && Player() is { hasRageRegenKill: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var player = Player()!;
        var levels = player.rageRegenKill.rageRegenDamageCoefficients;
        if (levels == null || _index < 0 || _index >= levels.Count)
            return;
        var entry = levels[_index];
        foreach (var streak in entities)
        {
            var kills = streak.multiKill.kills;
            var amount = kills == 1 ? entry.addOneKill : entry.addComboKill + entry.multiCoof * (kills - 2);
            _game.CreateEntity().AddAddRage(amount, player);
        }
    }

    private GameEntity? Player() => _players.GetSingleEntity();
}
