/*
 * Decides each frame which of the two warnings the HUD shows, and writes the result to the ui
 * flags and to the aim fraction on the game context. Warn looks first for a rocket aimed at the
 * player and only then for a launcher about to fire, so a rocket in flight wins. When neither is
 * found, Execute clears everything.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// Drives the two HUD warnings: the aiming warning fills up over the last moments before a nearby enemy may fire,
/// and once a rocket is on its way to the player the incoming-rocket warning takes over (shells excepted).
/// </summary>
public sealed class AiRocketAimToTargetSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    /// <summary>
    /// Squared metres, so the warning reaches 90 metres.
    /// </summary>
    public const float WarningSqrDistance = 8100f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _rockets;
    private readonly IGroup<GameEntity> _launchers;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AiRocketAimToTargetSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _rockets = contexts.game.GetGroup(GameMatcher.Rocket);
        _launchers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIRocketLauncher, GameMatcher.RocketLauncher)
            .NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.Player);
        contexts.game.ReplacePersentAiAimShot(0f);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player != null && Warn(player))
            return;
        // The fraction is replaced only when it is missing or not yet zero, which spares a
        // needless component change on every quiet frame.
        if (!_contexts.game.hasPersentAiAimShot || _contexts.game.persentAiAimShot.persentAim != 0f)
            _contexts.game.ReplacePersentAiAimShot(0f);
        _contexts.ui.isAiAimShot = false;
        _contexts.ui.isAiRocketShotToPlayer = false;
    }

    private bool Warn(GameEntity player)
    {
        // Rockets are matched by transform, so without one this scan is skipped and only the
        // launchers are checked.
        var transform = player.hasGameObj ? player.gameObj.goTransform : null;
        if (transform != null)
        {
            foreach (var rocket in _rockets.GetEntities(_buffer))
            {
                if (rocket.rocket.target != transform)
                    continue;
                _contexts.ui.isAiAimShot = false;
                _contexts.game.ReplacePersentAiAimShot(0f);
                if (!rocket.hasArtilleryRocket)
                    _contexts.ui.isAiRocketShotToPlayer = true;
                return true;
            }
        }

        var show = SCRGameConfig.Of(_game)?.timeShowWarning ?? 1f;
        var at = player.Position();
        foreach (var enemy in _launchers.GetEntities(_buffer))
        {
            var cooldown = enemy.aIRocketLauncher;
            if ((enemy.Position() - at).LengthSquared() >= WarningSqrDistance
                || cooldown.currentCooldown < cooldown.needCooldown - show)
                continue;
            _contexts.ui.isAiAimShot = true;
            _contexts.ui.isAiRocketShotToPlayer = false;
            // The fraction rises from 0 to 1 over the last `show` seconds. With needCooldown 5,
            // show 1 and currentCooldown 4.25, left is 0.75 and the fraction 0.25. A launcher past
            // its cooldown clamps to left = 0 and stays at 1. A `show` of zero or less gives 1
            // outright and avoids the division.
            var left = Math.Clamp(cooldown.needCooldown - cooldown.currentCooldown, 0f, 100f);
            _contexts.game.ReplacePersentAiAimShot(show > 0f ? 1f - left / show : 1f);
            return true;
        }
        return false;
    }
}
