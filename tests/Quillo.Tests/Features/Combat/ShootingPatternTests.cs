/*
 * Runs the rivals' shooting systems by hand over simulated time and counts the rockets in the air
 * after chosen spans. A test builds cars through the rig, gives a rival a target, a stock and one
 * pattern component, then calls Frames. A pattern puts a launch request on the rival, the queue
 * system turns it into rockets, and the marker system shows who is firing at the player. xUnit
 * makes a new instance for each test case, so the five systems start afresh each time.
 */
using System.Numerics;
using Quillo.Features.Seasons;
using Quillo.Shared.Records.Game;
using Quillo.Features.Combat.Patterns;
using Quillo.Features.Seasons.Race;
namespace Quillo.Tests.Features.Combat;

/// <summary>When season rivals queue their rockets and at whom, through the season's launch queue.</summary>
public sealed class ShootingPatternTests : RocketRig
{
    private readonly ShootingBackPatternSystem _back;
    private readonly ShootingSeveralRocketsPatternSystem _bursts;
    private readonly ShootingWithCDPatternSystem _cooldown;
    private readonly SeasonAiRocketLaunchSystem _queue;
    private readonly MarkingShootingEnemiesSystem _markers;

    public ShootingPatternTests()
    {
        SeasonTemplates.Register(Quillo.Game.QuilloGame.Current);
        _back = new ShootingBackPatternSystem(Contexts);
        _bursts = new ShootingSeveralRocketsPatternSystem(Contexts);
        _cooldown = new ShootingWithCDPatternSystem(Contexts);
        _queue = new SeasonAiRocketLaunchSystem(Contexts);
        _markers = new MarkingShootingEnemiesSystem(Contexts);
    }

    /// <summary>
    /// Builds a new array and object on each call, so rivals do not share a pattern.
    /// </summary>
    private static RocketLauncherComponent.RocketLauncherObj[] Pattern() => new[]
    {
        new RocketLauncherComponent.RocketLauncherObj
        {
            damage = 20, rocketTemplate = "Rocket_Default", rocketShootPosition = new Vector3(0f, 1.1f, 1.2f),
        },
    };

    private GameEntity Rival(string name, float z, int rockets)
    {
        var rival = Car(name, new Vector3(4f, 0f, z));
        // Kinematic, so forces and collisions do not push the rival out of its place while a test
        // runs for several seconds.
        rival.vehicle.controller!.Rigid!.isKinematic = true;
        rival.AddRocketLauncher(1, 0, null, 0f, Pattern());
        rival.AddRocketsSkill(rockets, 5);
        return rival;
    }

    private void Frames(float seconds)
    {
        // The small margin absorbs the rounding of the repeated float addition; without it a sum
        // landing just under the end would run one frame too many. Frames(Step) runs exactly one
        // frame.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            // In the race's order: the patterns queue, the queue fires, then the launcher and the rockets run.
            _back.Execute();
            _cooldown.Execute();
            _bursts.Execute();
            _queue.Execute();
            _markers.Execute();
            RunFrame();
        }
    }

    /// <summary>
    /// Only a seeker in first place with a car in second place changes its target, whether that car
    /// is the player or not. In second place it keeps its old target, and in first place with the
    /// other car third it loses it.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, true)]
    [InlineData(1, 2, false, true)]
    [InlineData(2, 3, true, false)]
    [InlineData(1, 3, true, false)]
    public void A_leading_rival_turns_on_the_car_right_behind_it(int seekerPlace, int otherPlace, bool otherIsPlayer, bool retargets)
    {
        var aimed = Car("Aimed", new Vector3(0f, 0f, 80f));
        // Fourth in each row, so the old target is never itself the car right behind the seeker.
        aimed.AddPosition(4);
        var seeker = Car("Seeker", new Vector3(0f, 0f, 40f));
        seeker.AddPosition(seekerPlace);
        seeker.useShootingBackPattern = true;
        seeker.AddCurrentTarget(aimed.gameObj.goTransform, aimed, true);
        var other = Car("Other", Vector3.Zero, isPlayer: otherIsPlayer);
        other.AddPosition(otherPlace);

        Frames(Step);

        if (retargets)
        {
            Assert.Same(other, seeker.currentTarget.targetEntity);
            Assert.Same(other.gameObj.goTransform, seeker.currentTarget.targetTransform);
        }
        else if (seekerPlace == 1)
        {
            // The leader with nobody in second place has no target at all.
            Assert.Null(seeker.currentTarget.targetEntity);
            // The flag stays true although the entity is gone, so isVisible alone does not tell
            // whether there is a target.
            Assert.True(seeker.currentTarget.isVisible);
        }
        else
        {
            Assert.Same(aimed, seeker.currentTarget.targetEntity);
        }
    }

    [Fact]
    public void A_burst_waits_for_its_rockets_then_fires_them_spaced_and_marks_the_rival_firing_at_the_player()
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        // Two rockets are one short of the burst of three, so nothing may be queued until the
        // stock is raised below.
        var rival = Rival("Rival", 40f, rockets: 2);
        rival.AddCurrentTarget(player.gameObj.goTransform, player, true);
        rival.AddShootingSeveralRocketsPattern(3, 0.5f, 0f);

        Frames(0.4f);
        Assert.False(rival.hasSeasonAiRocketLaunch);
        Assert.Empty(Rockets());

        rival.ReplaceRocketsSkill(3, 5);
        Frames(Step);
        Assert.InRange(rival.shootingSeveralRocketsPattern.numberOfShots, 1, 3);
        Assert.Single(Rockets());
        Assert.True(rival.hasShootingMarker, "the rival firing at the player is not marked");
        // Counted from the first shot, 0.4 s still shows one rocket and 1.1 s shows three, which
        // fits shots at 0, 0.5 and 1 s.
        Frames(0.4f);
        Assert.Single(Rockets());
        Frames(0.7f);
        Assert.Equal(3, Rockets().Count);
        Assert.Equal(0, rival.rocketsSkill.RocketsCount);
    }

    [Fact]
    public void A_shield_holds_off_the_cooldown_shot_which_then_goes_the_moment_the_shield_drops()
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        player.AddPowerShield(null, 5f, 5f);
        var rival = Rival("Rival", 40f, rockets: 3);
        rival.AddCurrentTarget(player.gameObj.goTransform, player, true);
        rival.AddShootingWithCDPattern(2f, 0f);

        Frames(1f);
        Assert.Empty(Rockets());
        // The timer keeps running below zero while the shield holds the shot: from 0 it is near -1
        // after a second. That is why the shot goes in the first frame without the shield.
        Assert.True(rival.shootingWithCDPattern.timer < -0.9f, "the cooldown stood still: " + rival.shootingWithCDPattern.timer);

        player.RemovePowerShield();
        Frames(Step);
        Assert.Single(Rockets());
        // The shot sets the timer back to the full 2 s, dropping the time it ran below zero. So
        // there is no second rocket after 1.9 s, but there is one after 2.2 s.
        Assert.Equal(2f, rival.shootingWithCDPattern.timer);
        Frames(1.9f);
        Assert.Single(Rockets());
        Frames(0.3f);
        Assert.Equal(2, Rockets().Count);
    }

    [Fact]
    public void The_mark_stays_three_seconds_after_the_last_shot_at_the_player_then_goes()
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        var rival = Rival("Rival", 40f, rockets: 5);
        rival.AddCurrentTarget(player.gameObj.goTransform, player, true);
        rival.AddShootingWithCDPattern(2f, 0f);

        Frames(Step);
        // Kept in a local because the component is gone at the end, when the object itself must be
        // seen to be switched off.
        var marker = rival.shootingMarker.marker;
        Assert.NotNull(marker);
        // The second shot, 2 s after the first, starts the mark's 3 s again.
        rival.RemoveShootingWithCDPattern();
        Frames(1.9f);
        rival.AddSeasonAiRocketLaunch(1, 0f, 0f);
        // This ends 2.8 s after the second shot but about 4.7 s after the first, so the mark can
        // be on only if the second shot restarted its time. Another 0.4 s makes 3.2 s and passes
        // the limit.
        Frames(2.8f);
        Assert.True(rival.hasShootingMarker);
        Assert.True(marker!.activeSelf);
        Frames(0.4f);
        Assert.False(rival.hasShootingMarker);
        Assert.False(marker.activeSelf);
        Assert.Equal(2, Rockets().Count);
    }
}
