using System.Collections;
using Quillo.Config;
using Quillo.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Gameplay.Rules.Revival;

namespace Quillo.Seasons.Events;

/// <summary>
/// Each fall of the player's health to zero in a stage race leads to the revive offer, after the same slow-down as
/// every race; once the run has used its paid revive and no free revive is left, the car is lost at once.
/// </summary>
public sealed class SeasonEvent_ReviveActivationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private bool _needToTriggerSystem = true;

    public SeasonEvent_ReviveActivationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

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
        if (ProgressCokies.IsOpen && ProgressCokies.SeasonEvents.tempProgressData.isUsePremRevive && !car.hasFreeReviveSkill)
        {
            car.isDead = true;
            return;
        }
        GameController.Instance.StartCoroutine(SlowDown());
    }

    private IEnumerator SlowDown()
    {
        var from = Time.timeScale;
        var elapsed = 0f;
        while (elapsed < ReviveActivationSystem.SlowDownTime)
        {
            elapsed += Time.unscaledDeltaTime;
            Time.timeScale = from + (ReviveActivationSystem.OfferTimeScale - from) * Math.Clamp(elapsed / ReviveActivationSystem.SlowDownTime, 0f, 1f);
            yield return null;
        }
        yield return null;
        _game.isActivedRevive = true;
        _game.ReplaceReviveTime(SCRGameConfig.Instance?.timeWaitRevive ?? 0f);
    }
}
