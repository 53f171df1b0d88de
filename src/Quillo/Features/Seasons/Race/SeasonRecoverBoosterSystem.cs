/*
 * Schedules the return of pick-ups once they are taken. An entity that gains a Booster naming an
 * enabled vehicle as its taker leads to one new timer entity, which carries the wait and the
 * pick-up's controller; the countdown itself is not run here.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Every pick-up taken in a season race, by the player or a rival, comes back after the season's wait.</summary>
public sealed class SeasonRecoverBoosterSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;

    public SeasonRecoverBoosterSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = contexts.game;
        _quilloGame = game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.gameEntity is { isEnabled: true, hasVehicle: true };

    protected override void Execute(List<GameEntity> entities)
    {
        // Read once, so a whole batch shares one wait; 3 applies only when there is no config.
        var wait = SCRGameConfig.Of(_quilloGame)?.timeWaitRestorSeasonBooster ?? 3f;
        foreach (var taken in entities)
            _game.CreateEntity().AddTimerEnableObject(0f, wait, taken.booster.controller);
    }
}
