/*
 * Works through the SeasonAiRocketLaunch component of non-player shooters, which holds the shots
 * left and the timer between them. Execute either ends the burst, fires through RocketLaunch or
 * counts the timer down, one of these per shooter and run. RocketLaunch turns a shot into a
 * LaunchRocket component and calls MarkEnemy when the target is the player.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Fires a rival's queued burst at its target one rocket at a time, as long as it has rockets; a rival firing at the
/// player is marked for three seconds after its last shot.
/// </summary>
public sealed class SeasonAiRocketLaunchSystem : IExecuteSystem
{
    public const float MarkerTime = 3f;

    private readonly IGroup<GameEntity> _aiRocketLaunchGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonAiRocketLaunchSystem(Contexts contexts) =>
        _aiRocketLaunchGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketLauncher, GameMatcher.RocketsSkill,
                GameMatcher.CurrentTarget, GameMatcher.SeasonAiRocketLaunch)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player, GameMatcher.Finished));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var shooter in _aiRocketLaunchGroup.GetEntities(_buffer))
        {
            var burst = shooter.seasonAiRocketLaunch;
            // Checked before each step, so a burst ends early when the rockets run out, whatever
            // shots it has left.
            if (shooter.rocketsSkill.RocketsCount < 1 || burst.numberOfShots < 1)
            {
                shooter.RemoveSeasonAiRocketLaunch();
                continue;
            }
            // A run that fires does not count down. With timer 0, a delay of 0.5 and steps of
            // 0.25, shots fall on runs 1, 4 and 7.
            if (burst.timer <= 0f)
            {
                RocketLaunch(shooter);
                burst.numberOfShots--;
                burst.timer = burst.delayBetweenShots;
            }
            else
            {
                burst.timer -= dt;
            }
        }
    }

    private static void RocketLaunch(GameEntity shooter)
    {
        var launcher = shooter.rocketLauncher;
        // The target is read afresh for each shot, so a burst follows a change of target midway.
        var target = shooter.currentTarget;
        launcher.target = target.targetTransform;
        shooter.ReplaceLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
        // The stock is told nothing: its HUD belongs to the player's car.
        shooter.rocketsSkill.RocketsCount--;
        if (target.targetEntity is { isPlayer: true })
            MarkEnemy(shooter);
    }

    private static void MarkEnemy(GameEntity shooter)
    {
        // A further shot only renews the time, so a shooter never gets a second marker while it
        // has one.
        if (shooter.hasShootingMarker)
        {
            shooter.shootingMarker.time = MarkerTime;
            return;
        }
        if (shooter.GetTransform() is not { } at)
            return;
        try
        {
            var element = Pool.Spawn(ETypePoolElement.ShootingEnemyMarker, at.position);
            element.Go.FollowTo(at, Vector3.Zero);
            shooter.AddShootingMarker(element.Go, MarkerTime);
        }
        catch (PoolException missing)
        {
            // A failed spawn costs only the marker: the shot is already under way, and the
            // component was not added, so the next shot at the player tries again.
            Debug.LogError(missing.Message);
        }
    }
}
