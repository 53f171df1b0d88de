using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Features.Tutorial;
using Quillo.Game;

namespace Quillo.Shared.Rules.Revival;

/// <summary>
/// When the player's health runs out the race does not end at once: time slows almost to a stop over a real
/// second, then the revive offer opens with its countdown. A player who was revived before dies outright.
/// </summary>
public sealed class ReviveActivationSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;

    /// <summary>The time scale the race slows to while the offer is open.</summary>
    public const float OfferTimeScale = 0.001f;

    /// <summary>Real seconds the slow-down takes.</summary>
    public const float SlowDownTime = 1f;

    private readonly Contexts _contexts;
    private readonly GameContext _game;
    private readonly Behaviour? _routineHost;
    private bool _active;

    /// <param name="routineHost">Runs the slow-down; the game controller, which outlives the scene, when not given.</param>
    public ReviveActivationSystem(Contexts contexts, QuilloGame game, Behaviour? routineHost = null) : base(contexts.game)
    {
        _quilloGame = game;
        _contexts = contexts;
        _game = contexts.game;
        _routineHost = routineHost;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Health).Added());

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value <= 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = entities[0];
        // A lesson race cannot be lost: the tutorial's car keeps its last point.
        if (TutorialSparing.Spares(_contexts, player))
        {
            player.ReplaceHealth(player.health.maxValue, TutorialSparing.LastPoint);
            return;
        }
        if (player.hasVehicleEngineSound)
            player.vehicleEngineSound.engineSound?.Stop();
        if (player.isUseRevive)
        {
            player.isDead = true;
            return;
        }
        if (_active)
            return;
        _active = true;
        (_routineHost ?? GameController.Instance).StartCoroutine(SlowDown());
    }

    private IEnumerator SlowDown()
    {
        yield return SlowDown(_contexts.global);
        _game.isActivedRevive = true;
        _game.ReplaceReviveTime(SCRGameConfig.Of(_quilloGame)?.timeWaitRevive ?? 0f);
    }

    /// <summary>
    /// Slows time to <see cref="OfferTimeScale"/> over <see cref="SlowDownTime"/> real seconds. While the game is
    /// paused the pause owns the time scale: the slow-down waits without touching it, and on resuming goes on from
    /// where it stood.
    /// </summary>
    public static IEnumerator SlowDown(GlobalContext global)
    {
        var from = Time.timeScale;
        var t = 0f;
        while (t < SlowDownTime)
        {
            if (global.hasGameState && global.gameState.state == GameStateComponent.eGameState.Pause)
            {
                yield return null;
                continue;
            }
            t += Time.unscaledDeltaTime;
            Time.timeScale = from + (OfferTimeScale - from) * Math.Clamp(t / SlowDownTime, 0f, 1f);
            yield return null;
        }
    }
}
