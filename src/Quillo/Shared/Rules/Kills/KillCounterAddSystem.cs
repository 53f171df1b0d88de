/*
 * Collects vehicles other than the player's as they become dead and adds their share to the global
 * kill-progress value, which stays between 0 and 1.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Shared.Rules.Kills;

/// <summary>Advances the kill-progress bar by each wrecked rival's share of the kills it needs.</summary>
public sealed class KillCounterAddSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly GlobalContext _global;

    public KillCounterAddSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _global = contexts.global;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_global.hasKillCounterProgress)
            return;
        // Without a configuration 25 kills fill the bar; a need of zero or less leaves it
        // untouched and avoids dividing by zero.
        var need = SCRGameConfig.Of(_game)?.needKillCount ?? 25;
        if (need <= 0)
            return;
        var bar = _global.killCounterProgress;
        // The cast keeps the fraction that integer division would lose: 2 wrecks of 25 add 0.08,
        // and a bar at 0.98 stops at 1.
        bar.progress = Math.Clamp(bar.progress + entities.Count / (float)need, 0f, 1f);
    }
}
