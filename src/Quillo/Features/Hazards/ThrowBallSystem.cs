/*
 * Runs once at start: if a level entity carries both LevelType and ThrowBall and there is a
 * player, it swaps the player's rocket launcher for the ball-thrower flag.
 */
using Quillo.Ecs;

namespace Quillo.Features.Hazards;

/// <summary>On a ball-throw level the player's car throws a ball instead of firing rockets.</summary>
public sealed class ThrowBallSystem : IInitializeSystem
{
    private readonly IGroup<GameEntity> _levels;
    private readonly IGroup<GameEntity> _players;

    public ThrowBallSystem(Contexts contexts)
    {
        _levels = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.ThrowBall));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Initialize()
    {
        // Level and player must both exist by now, as the check is not repeated.
        if (_levels.count == 0 || _players.GetSingleEntity() is not { } player)
            return;
        if (player.hasRocketLauncher)
            player.RemoveRocketLauncher();
        player.isBallThrower = true;
    }
}
