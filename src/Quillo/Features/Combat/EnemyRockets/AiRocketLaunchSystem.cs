using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// Armed enemies count their cooldown up and fire their launcher at the player once it has run out while the
/// player is between 25 and 70 metres away; each shot pushes the next one back by up to six extra seconds.
/// </summary>
public sealed class AiRocketLaunchSystem : IExecuteSystem
{
    public const float MinSqrDistance = 625f;
    public const float MaxSqrDistance = 4900f;

    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    /// <summary>The extra wait after each shot; the shared dice unless a test seeds its own.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public AiRocketLaunchSystem(Contexts contexts)
    {
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIRocketLauncher, GameMatcher.RocketLauncher)
            .NoneOf(GameMatcher.Disabled, GameMatcher.TutorialEnemies));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player));
    }

    public void Execute()
    {
        if (_players.count != 1)
            return;
        var player = _players.GetSingleEntity()!;
        var at = player.Position();
        var dt = Time.deltaTime;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var cooldown = enemy.aIRocketLauncher;
            cooldown.currentCooldown += dt;
            var sqr = (enemy.Position() - at).LengthSquared();
            if (sqr <= MinSqrDistance || sqr >= MaxSqrDistance || cooldown.currentCooldown <= cooldown.needCooldown)
                continue;
            EnemyLaunch.Fire(enemy, player);
            cooldown.currentCooldown = -Random.Range(0, 7);
        }
    }
}
