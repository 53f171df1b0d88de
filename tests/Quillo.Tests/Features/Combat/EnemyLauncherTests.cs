/*
 * Checks when enemy cars fire rockets at the player, how the player is warned, and how the rocket
 * lesson changes both the firing rule and who is armed. Cars are held kinematic in the firing
 * cases, so distances stay as set while frames run. The systems under test are executed by hand
 * after each frame, and what they ask for becomes a rocket when the rig runs its next frame.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Features.Combat.EnemyRockets;
namespace Quillo.Tests.Features.Combat;

public sealed class EnemyLauncherTests : RocketRig
{
    /// <summary>
    /// A fresh array with one pattern, enough for a launcher to have something to fire.
    /// </summary>
    private static RocketLauncherComponent.RocketLauncherObj[] Patterns() => new[]
    {
        new RocketLauncherComponent.RocketLauncherObj
        {
            damage = 25, initialRotation = 0f, rocketTemplate = "Rocket_Default",
            rocketShootPosition = new Vector3(0f, 1.1f, 1.2f),
        },
    };

    /// <summary>
    /// Places the enemy the given distance behind the player, with its AI cooldown starting at 0
    /// and due to fire once it has counted up to need.
    /// </summary>
    private GameEntity Enemy(float distance, float need)
    {
        var enemy = Car("Enemy", new Vector3(0f, 0f, -distance));
        enemy.vehicle.controller!.Rigid!.isKinematic = true;
        enemy.AddRocketLauncher(1, 0, null, 0.1f, Patterns());
        enemy.AddAIRocketLauncher(0f, need);
        return enemy;
    }

    /// <summary>
    /// The launch band has two ends: 50 m lies inside it, 20 m is too near and 80 m is too far.
    /// </summary>
    [Theory]
    [InlineData(50f, 1)]
    [InlineData(20f, 0)]
    [InlineData(80f, 0)]
    public void An_enemy_fires_at_the_player_only_inside_its_launch_band(float distance, int rockets)
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        player.vehicle.controller!.Rigid!.isKinematic = true;
        var enemy = Enemy(distance, 0.5f);
        // A fixed seed makes the run repeat exactly, whatever the system draws from it.
        var launch = new AiRocketLaunchSystem(Contexts) { Random = new SeededRandom(3) };

        for (var i = 0; i < 40; i++)
        {
            RunFrame();
            launch.Execute();
        }
        // The system runs after the frame in each pass, so a launch asked for in the last pass
        // needs one more frame to become a rocket.
        RunFrame();

        var fired = Rockets();
        Assert.Equal(rockets, fired.Count);
        if (rockets == 0)
            return;
        Assert.Same(player.gameObj.goTransform, fired[0].rocket.target);
        Assert.Same(enemy, fired[0].damageCaster.Caster);
        Assert.True(enemy.aIRocketLauncher.currentCooldown <= 0.8f);
    }

    [Fact]
    public void The_aiming_warning_fills_before_the_shot_and_gives_way_to_the_incoming_warning()
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        player.vehicle.controller!.Rigid!.isKinematic = true;
        var enemy = Enemy(50f, 5f);
        var warnings = new AiRocketAimToTargetSystem(Contexts, Quillo.Game.QuilloGame.Current);
        // Falls back to a one second warning when no game config is loaded.
        var show = Quillo.Shared.Config.SCRGameConfig.Instance?.timeShowWarning ?? 1f;

        // More time is left than the warning lasts. With a one second warning the cooldown stands
        // at 3 of 5, so 2 s remain and nothing is shown.
        enemy.aIRocketLauncher.currentCooldown = 5f - show - 1f;
        warnings.Execute();
        Assert.False(Contexts.ui.isAiAimShot);
        Assert.Equal(0f, Contexts.game.persentAiAimShot.persentAim);

        // Half the warning time is left: at 4.5 of 5 with a one second warning, the aim has filled
        // to 0.5.
        enemy.aIRocketLauncher.currentCooldown = 5f - show / 2f;
        warnings.Execute();
        Assert.True(Contexts.ui.isAiAimShot);
        Assert.Equal(0.5f, Contexts.game.persentAiAimShot.persentAim, 3);

        // Skips the AI's own timing and puts the launch on the enemy directly; the frame after it
        // makes the rocket that the warning system then sees.
        EnemyLaunchFire(enemy, player);
        RunFrame();
        warnings.Execute();
        Assert.False(Contexts.ui.isAiAimShot);
        Assert.True(Contexts.ui.isAiRocketShotToPlayer);
    }

    [Theory]
    [InlineData(ETypeTask.RocketTutorial, 1)]
    [InlineData(ETypeTask.KillBoss, 0)]
    public void In_the_rocket_lesson_enemies_fire_on_their_timer_at_any_distance(ETypeTask lesson, int rockets)
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        player.vehicle.controller!.Rigid!.isKinematic = true;
        // At 15 m the enemy is nearer than the 20 m that kept it silent under the normal rule, so
        // a shot shows that distance does not matter in the lesson. The boss task row shows that
        // the system stays idle outside it.
        Enemy(15f, 0.5f);
        Contexts.game.ReplaceGameTask(new List<ETypeTask> { lesson });
        var launch = new AiTutorialRocketLaunchSystem(Contexts);
        for (var i = 0; i < 35; i++)
        {
            RunFrame();
            launch.Execute();
        }
        RunFrame();
        Assert.Equal(rockets, Rockets().Count);
    }

    [Theory]
    [InlineData(ETypeTask.RocketTutorial, true)]
    [InlineData(ETypeTask.NitroTutorial, false)]
    public void In_the_rocket_lesson_each_destroyed_enemy_arms_the_next_lesson_car_with_the_lessons_launcher(
        ETypeTask lesson, bool arms)
    {
        Contexts.game.ReplaceGameTask(new List<ETypeTask> { lesson });
        var first = Car("LessonCarA", new Vector3(5f, 0f, 40f));
        var second = Car("LessonCarB", new Vector3(-5f, 0f, 40f));
        // Two cars wait to be armed, so that one kill can be seen to arm one car and leave the
        // other for the next kill.
        first.isTutorialRocketCar = true;
        second.isTutorialRocketCar = true;
        var activator = new TutorialRocketCarActivatorSystem(Contexts, Loader);

        Car("Victim1", new Vector3(0f, 0f, 20f)).isDead = true;
        activator.Execute();
        Assert.Equal(arms, first.hasRocketLauncher && first.hasAIRocketLauncher);
        Assert.False(second.hasRocketLauncher, "two cars armed by one kill");
        if (!arms)
            return;
        // The 4 s cooldown comes with the lesson's launcher, as the car had none before.
        Assert.Equal(4f, first.aIRocketLauncher.needCooldown);

        Car("Victim2", new Vector3(0f, 0f, 25f)).isDead = true;
        activator.Execute();
        Assert.True(second.hasRocketLauncher, "the second lesson car is not armed by the second kill");
    }

    private static void EnemyLaunchFire(GameEntity enemy, GameEntity player)
    {
        // The target goes onto the launcher before the launch is requested, so the rocket has
        // somebody to chase when it is made.
        enemy.rocketLauncher.target = player.gameObj.goTransform;
        enemy.ReplaceLaunchRocket(1, 0f, 0.1f, 0f, enemy.rocketLauncher.patternsRockets);
    }
}
