using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>The launch request an armed enemy puts on itself: its launcher's salvo, straight, at the player.</summary>
public static class EnemyLaunch
{
    public static void Fire(GameEntity enemy, GameEntity player)
    {
        var launcher = enemy.rocketLauncher;
        launcher.target = player.hasGameObj ? player.gameObj.goTransform : null;
        enemy.ReplaceLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
    }
}
