using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

// Lives with the other enemy launchers but in the lesson's namespace, where the tutorial's systems are listed.
namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// In the rocket lesson the armed cars fire on a bare timer, wherever the player is, so the player learns to
/// dodge them.
/// </summary>
public sealed class AiTutorialRocketLaunchSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AiTutorialRocketLaunchSystem(Contexts contexts)
    {
        _contexts = contexts;
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIRocketLauncher, GameMatcher.RocketLauncher)
            .NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player));
    }

    public void Execute()
    {
        var game = _contexts.game;
        if (!game.hasGameTask || game.gameTask.AllGameTask is not { Count: > 0 } tasks
            || tasks[0] != ETypeTask.RocketTutorial)
            return;
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        var dt = Time.deltaTime;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var cooldown = enemy.aIRocketLauncher;
            cooldown.currentCooldown += dt;
            if (cooldown.currentCooldown <= cooldown.needCooldown)
                continue;
            EnemyLaunch.Fire(enemy, player);
            cooldown.currentCooldown = 0f;
        }
    }
}
