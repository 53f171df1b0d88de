/*
 * Runs the systems that end a race, or watch over it, one at a time, without loading a level. Each
 * test puts the components a system reads on the shared contexts, runs the system by Execute or
 * through Step, and then checks flags, entity counts, camera shots or the car's own components.
 * Tests that measure a delay use Step, because their result depends on how many frames have
 * passed. The inherited Car helper supplies the vehicles, and Cameras adds a camera rig for the
 * two tests about the finish and death views.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Timers;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Race;

/// <summary>The other ways a race ends, what the end does to the cameras, and the checks around the race.</summary>
public sealed class FinishChecksTests : RulesTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this step with no systems runs ahead of
    /// every test body and every theory row.
    /// </summary>
    public FinishChecksTests() => Step();

    /// <summary>
    /// The limit is strict: with needValue 60, a time of exactly 61 leaves the race running and
    /// 61.01 ends it.
    /// </summary>
    [Theory]
    [InlineData(61f, false)]
    [InlineData(61.01f, true)]
    public void A_race_against_the_clock_ends_a_second_after_its_time(float time, bool over)
    {
        var system = new CheckFinishMissionSystem(Contexts);
        Contexts.game.ReplaceTimer(time);
        // The task item takes the timer component as its value, so the timer has to be replaced
        // before this list is built.
        Contexts.game.ReplaceTaskValues(new List<TaskValuesComponent.TaskValueItem>
        {
            new() { task = ETypeTask.FinishTime, value = Contexts.game.timer, needValue = 60f },
        });
        system.Execute();
        Assert.Equal(over, Contexts.game.isFinishRace);
    }

    /// <summary>
    /// The level's task decides the outcome: with both enemies dead, CollectKill and FinishPosition
    /// end the race, while CollectCoins lets it go on.
    /// </summary>
    [Theory]
    [InlineData(ETypeTask.CollectKill, true)]
    [InlineData(ETypeTask.FinishPosition, true)]
    [InlineData(ETypeTask.CollectCoins, false)]
    public void A_kill_level_ends_at_the_last_enemy_death_wherever_the_player_is(ETypeTask task, bool ends)
    {
        var system = new CheckKillAllFinishSystem(Contexts);
        Contexts.game.ReplaceGameTask(new List<ETypeTask> { task });
        var player = Car(Vector3.Zero, player: true);
        var first = Car(Vector3.Zero);
        var second = Car(Vector3.Zero);

        // One death of two must not end the race, whatever the task. The same system instance then
        // sees the second death, so the two Execute calls have to stay in this order.
        first.isDead = true;
        system.Execute();
        Assert.False(Contexts.game.isFinishRace);
        second.isDead = true;
        system.Execute();

        Assert.Equal(ends, Contexts.game.isFinishRace);
        Assert.Equal(ends, Contexts.game.isKillAllFinish);
        Assert.Equal(ends, player.isFinished);
        if (ends)
            Assert.Equal(0f, player.acceleration.value);
    }

    /// <summary>
    /// All five shots follow the player and start inactive, so a null follow or an active shot
    /// found later is the work of the system under test.
    /// </summary>
    private (GameEntity Player, VirtualCameraComponent Rig) Cameras()
    {
        var player = Car(Vector3.Zero, player: true);
        CameraShot Shot(string name)
        {
            var shot = new SceneObject(name).AddComponent<CameraShot>();
            shot.follow = player.gameObj.goTransform;
            shot.gameObject.SetActive(false);
            return shot;
        }
        var rig = Contexts.game.CreateEntity();
        rig.AddComponent(GameComponentsLookup.VirtualCamera, new VirtualCameraComponent
        {
            cam = Shot("cam"), nitroCam = Shot("nitro"), idleCam = Shot("idle"), finishCam = Shot("finish"), deadCam = Shot("dead"),
        });
        return (player, rig.virtualCamera);
    }

    [Fact]
    public void A_won_race_lets_the_cameras_go_and_shows_the_finish_view_two_seconds_later()
    {
        var (_, rig) = Cameras();
        var system = new FinishRaceSystem(Contexts, Quillo.Game.QuilloGame.Current);
        // The finish view comes by a timer, so the timer system has to be stepped together with
        // the finish system or the wait would never run out.
        var timers = new TimerThreadSystem(Contexts);
        // Race is the current state here, so finding it in prevState afterwards shows that the
        // system moved it there when it set Finish.
        Contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        Contexts.game.ReplaceCompleteTask(true, 0, 1, 300, 0, 1, true);
        Step(system, timers);

        Assert.Null(rig.cam!.follow);
        Assert.Null(rig.nitroCam!.follow);
        Assert.Null(rig.idleCam!.follow);
        Assert.False(rig.finishCam!.gameObject.activeSelf);
        Assert.False(Contexts.game.isEarlyLoseSlowAll);
        Assert.Equal(GameStateComponent.eGameState.Finish, Contexts.global.gameState.state);
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.prevState);

        // The step above and these 99 make 100 steps with no finish view yet. Two more are
        // allowed, so it must be there by the 102nd.
        for (var i = 0; i < 99; i++)
            Step(system, timers);
        Assert.Equal(0, Contexts.ui.GetGroup(UiMatcher.ShowFinish).count);
        Step(system, timers);
        Step(system, timers);
        Assert.Equal(1, Contexts.ui.GetGroup(UiMatcher.ShowFinish).count);
        Assert.True(rig.finishCam.gameObject.activeSelf);
        Assert.False(rig.deadCam!.gameObject.activeSelf);
    }

    [Fact]
    public void A_lost_race_shows_the_death_view_at_once_and_slows_everyone()
    {
        var (player, rig) = Cameras();
        player.isDead = true;
        var system = new FinishRaceSystem(Contexts, Quillo.Game.QuilloGame.Current);
        // The first value is true, as in the won race; this case differs by the dead player and
        // the later values.
        Contexts.game.ReplaceCompleteTask(true, 0, 4, 0, 0, 0, true);
        // One step without a timer system: the death view and the slowing must come in this same
        // step, and the main camera keeps its follow target.
        Step(system);

        Assert.True(rig.deadCam!.gameObject.activeSelf);
        Assert.False(rig.finishCam!.gameObject.activeSelf);
        Assert.NotNull(rig.cam!.follow);
        Assert.True(Contexts.game.isEarlyLoseSlowAll);
    }

    [Fact]
    public void A_first_place_counts_for_the_achievement_and_the_daily_task()
    {
        // The daily task is read through the static ProgressCokies, so the fixture is held until
        // the test ends, and the count is compared with its value beforehand rather than with a
        // fixed number.
        using var progress = new ProgressFixture();
        var system = new FinishPositionSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var task = ProgressCokies.RefreshData.dailyTask.GetTask(SCRDailyTaskConfig.ETypeDayliTask.finishFirst);
        var before = task.value;
        Contexts.game.ReplacePlayerPosition(4, 1f);
        Contexts.game.isFinishRace = true;
        system.Execute();

        var achievement = Assert.Single(Contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement).GetEntities(new List<GlobalEntity>()));
        Assert.Equal(SCRAchievementConfig.ETypeAchievement.FinishFirst, achievement.changeGameAchievement.type);
        Assert.Equal(before + 1, task.value);
    }

    /// <summary>
    /// Differs from the first-place setup in the second position value, 2 instead of 1, and only
    /// the achievement is checked.
    /// </summary>
    [Fact]
    public void A_second_place_counts_for_nothing()
    {
        var system = new FinishPositionSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.game.ReplacePlayerPosition(4, 2f);
        Contexts.game.isFinishRace = true;
        system.Execute();
        Assert.Equal(0, Contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement).count);
    }

    [Fact]
    public void A_lost_race_plays_the_lose_jingle_as_music()
    {
        var system = new WinLoseSoundSystem(Contexts);
        Contexts.game.ReplaceCompleteTask(false, 0, 3, 0, 0, 0, true);
        Contexts.ui.CreateEntity().isShowFinish = true;
        system.Execute();
        var sound = Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetSingleEntity()!.audioManager;
        // The jingle takes the music channel (backMusic true) but plays without looping.
        Assert.Equal((Audio.Action.LoseRace, Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.PlayDamping, true, false),
            (sound.audioAction, sound.typePlay, sound.backMusic, sound.loop));
    }

    [Fact]
    public void Driving_backwards_too_long_asks_for_a_restore_every_frame_until_the_car_turns()
    {
        var system = new WrongWaySystem(Contexts, Quillo.Game.QuilloGame.Current);
        var player = Car(Vector3.Zero, player: true);
        // Both positions start at 100, so the first half-unit step back already counts as driving
        // the wrong way.
        player.AddCarPosition(100f, 0, 1);
        player.AddPlayerWrongWay(100f);
        var requests = Contexts.game.GetGroup(GameMatcher.RequestRestoreCar);

        var position = 100f;
        var frames = 0;
        // The cap of 500 frames turns a request that never comes into a failed range check instead
        // of an endless loop.
        while (requests.count == 0 && frames < 500)
        {
            position -= 0.5f;
            player.ReplaceCarPosition(position, 0, 1);
            Step(system);
            frames++;
        }
        Assert.InRange(frames * Frame, 1.98f, 2.02f);
        position -= 0.5f;
        player.ReplaceCarPosition(position, 0, 1);
        Step(system);
        // Nothing here consumes the requests, so they pile up: one more frame backwards makes the
        // count 2.
        Assert.Equal(2, requests.count);

        // One unit forward is enough to set the wrong-way time back to 0, and the new position
        // becomes the one the next frame is compared with.
        player.ReplaceCarPosition(position + 1f, 0, 1);
        Step(system);
        Assert.Equal(0f, player.timeWrongWay.time);
        Assert.Equal(position + 1f, player.playerWrongWay.prevPosition);
    }

    [Fact]
    public void The_strongest_living_enemy_carries_the_mark()
    {
        var system = new CheckMaxRangSystem(Contexts);
        var weak = Car(Vector3.Zero);
        weak.AddRang(1);
        var strong = Car(Vector3.Zero);
        strong.AddRang(3);
        system.Execute();
        Assert.True(strong.isEnemyIsMaxLevelRang);
        Assert.False(weak.isEnemyIsMaxLevelRang);

        // With the rang 3 car dead, the mark must go to the new car of rang 2, not to the living
        // car of rang 1.
        strong.isDead = true;
        var middle = Car(Vector3.Zero);
        middle.AddRang(2);
        system.Execute();
        Assert.True(middle.isEnemyIsMaxLevelRang);
        Assert.False(weak.isEnemyIsMaxLevelRang);
    }
}
