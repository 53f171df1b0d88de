/*
 * Schedules the return of a pick-up when a Booster component appears that names an enabled vehicle
 * other than the player as its taker. Nothing is switched on here: Execute only creates a timer
 * entity for each pick-up, carrying its controller and the wait.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>A pick-up an enemy took comes back after the configured wait.</summary>
public sealed class RecoverBoosterSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;

    public RecoverBoosterSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    /// <summary>
    /// Pick-ups taken by the player are left out, as are takers that are no longer enabled.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.gameEntity is { isEnabled: true, hasVehicle: true, isPlayer: false };

    protected override void Execute(List<GameEntity> entities)
    {
        // Read once for the whole batch; without a config the wait is 0.
        var wait = SCRGameConfig.Of(_quilloGame)?.timeWaitRestorBooster ?? 0f;
        foreach (var taken in entities)
            _game.CreateEntity().AddTimerEnableObject(0f, wait, taken.booster.controller);
    }
}
