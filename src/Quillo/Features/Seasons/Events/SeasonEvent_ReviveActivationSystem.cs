using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Rules.Revival;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// Each fall of the player's health to zero in a stage race leads to the revive offer, after the same slow-down as
/// every race; once the run has used its paid revive and no free revive is left, the car is lost at once.
/// </summary>
public sealed class SeasonEvent_ReviveActivationSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly GlobalContext _global;
    private bool _needToTriggerSystem = true;

    public SeasonEvent_ReviveActivationSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
        _global = contexts.global;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Health).Added());

    protected override bool Filter(GameEntity entity)
    {
        if (!entity.hasHealth)
            return false;
        if (entity.health.value > 0f)
        {
            _needToTriggerSystem = true;
            return false;
        }
        if (!_needToTriggerSystem)
            return false;
        _needToTriggerSystem = false;
        return true;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.isActivedRevive)
            return;
        var car = entities[0];
        if (car.hasVehicleEngineSound)
            car.vehicleEngineSound.engineSound?.Stop();
        if (_quilloGame.Progress.IsOpen && _quilloGame.Progress.SeasonEvents.tempProgressData.isUsePremRevive && !car.hasFreeReviveSkill)
        {
            car.isDead = true;
            return;
        }
        GameController.Instance.StartCoroutine(SlowDown());
    }

    private IEnumerator SlowDown()
    {
        yield return ReviveActivationSystem.SlowDown(_global);
        yield return null;
        _game.isActivedRevive = true;
        _game.ReplaceReviveTime(SCRGameConfig.Of(_quilloGame)?.timeWaitRevive ?? 0f);
    }
}
