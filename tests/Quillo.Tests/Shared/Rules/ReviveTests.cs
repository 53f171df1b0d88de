/*
 * Plays the damage and revive systems together, frame by frame, from a fatal hit to its outcome. A
 * hit that would kill the player first slows Time.timeScale, then sets isActivedRevive and starts
 * reviveTime; from there either the time runs out and the race is finished, or isUseRevive brings
 * the player back. The tests steer this through flags on the game context and the player entity,
 * and read the result from the same places and from the recorded analytics lines. Time scale and
 * the pool's reference lookup are static, so they are put back after each test.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Revival;
using Quillo.Features.Tutorial;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The player's last chance: time slows, an offer counts down on real time, and the player comes back or the race is lost.</summary>
public sealed class ReviveTests : RulesTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the lookup as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly ReviveActivationSystem _activation;
    private readonly ReviveTimeLeftSystem _countdown;
    private readonly ReviveTimeOverSystem _timeOver;
    private readonly ReviveUseSystem _use;
    private readonly RevivePlayerDeadSystem _deadAfterRevive;
    private readonly DamageSystem _damage;
    private readonly GameEntity _player;

    public ReviveTests()
    {
        // Any id gets a prefab made on the spot, so pooled objects such as the one that follows a
        // revived player need no game assets.
        Pool.References = static id => new PoolReference(new SceneObject("Prefab " + id), null);
        var host = new SceneObject("Host").AddComponent<Host>();
        _activation = new ReviveActivationSystem(Contexts, Quillo.Game.QuilloGame.Current, host);
        _countdown = new ReviveTimeLeftSystem(Contexts);
        _timeOver = new ReviveTimeOverSystem(Contexts);
        _use = new ReviveUseSystem(Contexts, Quillo.Game.QuilloGame.Current);
        _deadAfterRevive = new RevivePlayerDeadSystem(Contexts);
        _damage = new DamageSystem(Contexts, Quillo.Game.QuilloGame.Current);
        _player = Car(Vector3.Zero, player: true, name: "Player");
        _player.AddHealth(100f, 100f);
        _player.AddRocketsSkill(3, 5);
        _player.AddShieldsSkill(3f, 1, 3, 0f, 0f);
        // The mission number reaches the analytics in two forms: 6 is reported as "Main 6" when
        // the offer runs out, and as "007" when the revive is used.
        Contexts.global.ReplaceMainMission(6);
    }

    /// <summary>
    /// The time scale may be left at 0.001 by an open offer, and being static it would slow
    /// whatever test comes next.
    /// </summary>
    protected override void OnDispose()
    {
        Pool.References = _references;
        Time.timeScale = 1f;
    }

    /// <summary>
    /// The order matters: damage runs first, so that the revive systems after it see a hit in the
    /// same frame. All of them execute before the cleanup phase starts.
    /// </summary>
    private void RunFrame(float delta = Frame) => Step(delta, _damage, _activation, _countdown, _timeOver, _use, _deadAfterRevive);

    private void FatalHit()
    {
        // 500 points against a health of 100 is fatal whatever rounding does. The damage is an
        // entity of its own, aimed at the player, and is picked up by the frame that follows.
        Contexts.game.CreateEntity().AddDamage(Quillo.Shared.Records.Game.ETypeDamage.Rocket, 500f, _player);
        RunFrame();
    }

    /// <summary>Frames of real time <paramref name="delta"/> until the offer is open; the time scale seen on the way.</summary>
    private List<float> OpenOffer()
    {
        FatalHit();
        var scales = new List<float>();
        // The limit of 200 frames, 4 real seconds, ends the loop if the offer never opens; the
        // caller's assertions then fail instead of the test hanging.
        for (var i = 0; i < 200 && !Contexts.game.isActivedRevive; i++)
        {
            RunFrame();
            scales.Add(Time.timeScale);
        }
        return scales;
    }

    [Fact]
    public void The_tutorials_car_cannot_be_wrecked_a_fatal_hit_leaves_it_on_its_last_point_with_no_offer()
    {
        Contexts.global.ReplaceTutorial(0);
        FatalHit();
        // 120 frames are 2.4 real seconds, well past the one second after which an offer would
        // have opened.
        for (var i = 0; i < 120; i++)
            RunFrame();

        Assert.Equal(TutorialSparing.LastPoint, _player.health.value);
        Assert.False(Contexts.game.isActivedRevive);
        Assert.False(_player.isDead);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_fatal_hit_slows_time_over_a_real_second_then_opens_the_offer()
    {
        var scales = OpenOffer();

        Assert.True(Contexts.game.isActivedRevive);
        // The countdown has taken its first frame already.
        Assert.Equal(5f - Frame, Contexts.game.reviveTime.TimeLeft, 5);
        Assert.Equal(0.001f, Time.timeScale, 6);
        // At 0.02 s a frame this allows roughly 48 to 55 frames. The middle sample lies near 0.5,
        // which shows a gradual slow-down and not a sudden drop at the end.
        Assert.InRange(scales.Count * Frame, 0.95f, 1.1f);
        Assert.InRange(scales[scales.Count / 2], 0.4f, 0.6f);
        Assert.False(_player.isDead);
    }

    [Fact]
    public void A_pause_during_the_slow_down_keeps_time_stopped_and_the_slow_down_goes_on_after_it()
    {
        var scales = new Quillo.Shared.Rules.Timing.ChangeTimeScaleSystem(Contexts);
        var copy = new Quillo.Shared.Rules.Timing.TimeScaleSystem(Contexts);
        // The local function hides the inherited constant of the same name, hence the qualified
        // ReviveTests.Frame. The two time scale systems run ahead of the revive systems, so the
        // slow-down has the last word on the scale within a frame.
        void Frame() => Step(ReviveTests.Frame, scales, copy, _damage, _activation, _countdown, _timeOver, _use, _deadAfterRevive);
        Contexts.global.ReplaceGameState(Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, Quillo.Shared.Records.Global.GameStateComponent.eGameState.Start);
        // One frame lets the Race state take effect before the hit, so it cannot overwrite the
        // slow-down later.
        Frame();
        FatalHit();
        // 25 frames are half a second, so the scale should be about half-way down when the pause
        // comes.
        for (var i = 0; i < 25; i++)
            Frame();
        var before = Time.timeScale;
        Assert.InRange(before, 0.3f, 0.7f);

        // Escape half-way through: the pause stops time, and the slow-down must not start it again.
        Contexts.global.ReplaceGameState(Quillo.Shared.Records.Global.GameStateComponent.eGameState.Pause, Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race);
        // The pause lasts 2.4 s, longer than the whole slow-down. Were paused time counted, the
        // offer would open in this loop.
        for (var i = 0; i < 120; i++)
        {
            Frame();
            Assert.Equal(0f, Time.timeScale);
        }
        Assert.False(Contexts.game.isActivedRevive);

        // Resumed, the slow-down takes the half second it had left, and the offer opens.
        Contexts.global.ReplaceGameState(Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, Quillo.Shared.Records.Global.GameStateComponent.eGameState.Pause);
        var frames = 0;
        while (!Contexts.game.isActivedRevive && frames < 200)
        {
            Frame();
            frames++;
        }
        Assert.True(Contexts.game.isActivedRevive);
        // About half a second must remain. A slow-down that had started over would need a full
        // second, and one that had run on during the pause would need almost nothing.
        Assert.InRange(frames * ReviveTests.Frame, 0.4f, 0.65f);
        Assert.Equal(0.001f, Time.timeScale, 6);
    }

    [Fact]
    public void The_offer_counts_down_on_real_time_and_its_end_loses_the_race()
    {
        OpenOffer();
        var frames = 0;
        while (!Contexts.game.isFinishRace && frames < 1000)
        {
            // Each frame takes 0.02 s of unscaled time off the offer, so 5 s need about 250
            // frames; on scaled time the limit of 1000 would be hit first.
            RunFrame();
            frames++;
        }

        // Five real seconds although the game runs at a thousandth of its speed.
        Assert.InRange(frames * Frame, 4.9f, 5.1f);
        Assert.True(_player.isDead);
        Assert.False(Contexts.game.isActivedRevive);
        Assert.Equal(0f, Contexts.game.reviveTime.TimeLeft);
        Assert.Equal(new[] { "event Revive: Revive=No", "amplitude Revive: Main 6=Death" }, Analytics.Lines);
    }

    [Fact]
    public void A_held_countdown_stays_put_until_the_time_is_set_again()
    {
        OpenOffer();
        RunFrame();
        var left = Contexts.game.reviveTime.TimeLeft;
        Contexts.game.isStopReviveTimer = true;
        for (var i = 0; i < 20; i++)
            RunFrame();
        Assert.Equal(left, Contexts.game.reviveTime.TimeLeft);

        // Clearing the flag does not resume the countdown. It takes a new ReplaceReviveTime, after
        // which two frames bring 2 s down to 1.96 s.
        Contexts.game.isStopReviveTimer = false;
        for (var i = 0; i < 20; i++)
            RunFrame();
        Assert.Equal(left, Contexts.game.reviveTime.TimeLeft);

        Contexts.game.ReplaceReviveTime(2f);
        RunFrame();
        RunFrame();
        Assert.Equal(2f - 2 * Frame, Contexts.game.reviveTime.TimeLeft, 4);
    }

    /// <summary>
    /// A revive gives two rockets, capped at the limit: 0 becomes 2, 3 becomes 5, and 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(0, 5, 2)]
    public void A_revived_player_comes_back_whole_with_more_rockets_up_to_the_limit(int rockets, int limit, int after)
    {
        _player.ReplaceRocketsSkill(rockets, limit);
        _player.AddTimerCarSlowmo(0f, 3f, 0.5f);
        OpenOffer();
        // The wrecked state is set by hand, to show that the revive clears both flags along with
        // the slow-motion timer added above.
        _player.isDisabled = true;
        _player.isDead = true;

        // The offer is closed before the revive is marked as used; left open, its countdown would
        // go on in the same frame.
        Contexts.game.isActivedRevive = false;
        _player.isUseRevive = true;
        RunFrame();

        Assert.Equal(100f, _player.health.value);
        Assert.Equal(after, _player.rocketsSkill.RocketsCount);
        Assert.Equal(limit, _player.rocketsSkill.RocketsLimit);
        Assert.False(_player.isDead);
        Assert.False(_player.isDisabled);
        Assert.False(_player.hasTimerCarSlowmo);
        Assert.Equal(2, _player.shieldsSkill.ShieldsCount);
        Assert.Equal(3f, _player.powerShield.time);
        var follower = Contexts.game.GetGroup(GameMatcher.ObjectFollow).GetSingleEntity()!;
        Assert.Same(_player.gameObj.goTransform, follower.objectFollow.transform);
        Assert.True(follower.gameObj.go!.activeSelf);
        Assert.Equal(new[] { "event Use Revive: Main Mission=007" }, Analytics.Lines);
    }

    [Fact]
    public void After_the_revive_the_next_fatal_hit_kills_without_an_offer_and_ends_the_race()
    {
        OpenOffer();
        Contexts.game.isActivedRevive = false;
        _player.isUseRevive = true;
        RunFrame();
        // The scale is set to 1 by hand, so the last assertion proves that the second hit started
        // no slow-down.
        Time.timeScale = 1f;

        FatalHit();
        RunFrame();
        Assert.True(_player.isDead);
        Assert.False(Contexts.game.isActivedRevive);
        Assert.True(Contexts.game.isFinishRace);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Time_over_without_a_player_is_reported_and_the_frame_goes_on()
    {
        _player.Destroy();
        // The time-over flag sits on an entity of its own, so the system still reacts although the
        // player is gone. It must log the error and return without ending the race.
        Contexts.game.CreateEntity().isReviveTimeOver = true;
        RunFrame();
        Assert.Equal(1, Log.Count(LogLevel.Error, "Rive Time over player null"));
        Assert.False(Contexts.game.isFinishRace);
    }

    private sealed class Host : Behaviour
    {
    }
}
