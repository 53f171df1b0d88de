/*
 * Checks two chains of stored progress: what a checked career-event result opens, and how tutorial
 * lessons lead on to one another. The event tests build a three-mission chapter in memory, run the
 * system once for each result, then read the stored record and the load request left for the menu.
 * The tutorial tests write lesson flags straight into the store, or step the finish system
 * together with the timers until a scene load is asked for. They share the static progress data,
 * so each test opens its own fixture after the engine exists and disposes it at the end.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Timers;
using Quillo.Features.Driving;
using Quillo.Tests.Progress;
using Quillo.Features.Race.Finish;
using Quillo.Features.Tutorial;

namespace Quillo.Tests.Shared.Rules;

/// <summary>What a won career-event mission opens, and the end of a tutorial run.</summary>
public sealed class CareerAndTutorialTests : RulesTest
{
    /// <summary>
    /// One id ties the chapter's config, the global career-event component and the stored record
    /// together; if they differed, the assertions would read a record the system never touched.
    /// </summary>
    private const int EventId = 3;

    private readonly ProgressFixture _progress;

    // Opened once the base has made the engine (a field's initialiser would run first), so the stored progress is
    // this engine's game's, whatever an earlier test on this thread left current.
    public CareerAndTutorialTests() => _progress = new ProgressFixture();

    /// <summary>
    /// The fixture is opened by the constructor for each test, so it has to be closed here before
    /// the next test opens its own.
    /// </summary>
    protected override void OnDispose() => _progress.Dispose();

    /// <summary>Day 0 with missions 0 and 1, day 1 with mission 2; boxes after missions 1 and 2.</summary>
    private static SCREventsConfig Events()
    {
        var chapter = new SCREventChapterItemConfig { idChapter = EventId };
        SCREventChapterItemConfig.EventPlayDayMission Day(int day, int missions)
        {
            var pack = new SCREventChapterItemConfig.EventPlayDayMission { day = day };
            for (var i = 0; i < missions; i++)
                pack.missions.Add(new SCREventChapterItemConfig.MissionConfigItem());
            return pack;
        }
        chapter.missionPackItem.Add(Day(0, 2));
        chapter.missionPackItem.Add(Day(1, 1));
        // A box is looked up by its place in this list, not by its mission: GetReward(0) is the
        // box that opens after mission 1, and GetReward(1) the one after mission 2.
        chapter.rewardAfterMissions.Add(new LevelReward { openAfterMission = 1 });
        chapter.rewardAfterMissions.Add(new LevelReward { openAfterMission = 2 });
        var events = new SCREventsConfig();
        events.chapterItems.Add(chapter);
        return events;
    }

    /// <summary>
    /// Plays one won mission through a system of its own, so the contexts and the stored progress
    /// are what carry over from one win to the next. The system is made before the result is set,
    /// and the event and mission are set before the result that makes it act.
    /// </summary>
    private void Win(int mission)
    {
        var system = new OpenNextCareerEventMissionSystem(Contexts, Quillo.Game.QuilloGame.Current, Events());
        Contexts.global.ReplaceCareerEvent(EventId, mission);
        Contexts.game.ReplaceCheckWinStarOrCup(true);
        system.Execute();
    }

    [Fact]
    public void Winning_event_missions_opens_their_boxes_and_tells_the_menu_what_waits()
    {
        var record = ProgressCokies.ChapterEventsData.GetEvent(EventId);
        // Makes day 0 today, so missions 0 and 1 are the ones that count as waiting.
        record.dayPlay = 0;

        Win(0);
        Assert.True(record.GetLevel(0).won);
        Assert.True(Contexts.global.crossmenuLoadEventMission.openMission);
        // Box 0 is tied to mission 1, so winning mission 0 alone must leave it closed.
        Assert.False(record.GetReward(0).open);

        Win(1);
        Assert.True(record.GetReward(0).open);
        // Today's missions are all won but the box is not taken yet.
        Assert.True(Contexts.global.crossmenuLoadEventMission.openMission);
        // Stands for the player taking the box. Nothing recalculates the menu's answer by itself,
        // so mission 1 is won a second time; day 0 then has no mission and no box left, and
        // openMission turns false.
        record.GetReward(0).takeStandart = true;
        Win(1);
        Assert.False(Contexts.global.crossmenuLoadEventMission.openMission);
        Assert.Equal(EventId, Contexts.global.crossmenuLoadEventMission.idEvent);

        // With day 1 as today, mission 2 is waiting. Winning the old mission 1 again is enough to
        // show it, because the answer depends on the day and not on the mission just won.
        record.dayPlay = 1;
        Win(1);
        Assert.True(Contexts.global.crossmenuLoadEventMission.openMission);
        Win(2);
        Assert.True(record.GetReward(1).open);
    }

    [Fact]
    public void A_lost_event_mission_changes_nothing()
    {
        var system = new OpenNextCareerEventMissionSystem(Contexts, Quillo.Game.QuilloGame.Current, Events());
        Contexts.global.ReplaceCareerEvent(EventId, 0);
        Contexts.game.ReplaceCheckWinStarOrCup(false);
        system.Execute();
        Assert.False(ProgressCokies.ChapterEventsData.GetEvent(EventId).GetLevel(0).won);
        // The component must be missing altogether, not present with openMission false: a loss
        // sends the menu no request.
        Assert.False(Contexts.global.hasCrossmenuLoadEventMission);
    }

    // The training card's race: the first race for a new player, the lesson the first race opened, and the first race
    // again once every lesson is won.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void The_training_card_takes_the_player_to_the_next_lesson_to_learn(bool firstWon, bool lessonWon, int expected)
    {
        var tutorials = ProgressCokies.TutorialMissionsData;
        tutorials.GetLevel(0).won = firstWon;
        // Level 1 is open exactly when level 0 is won, which is the state the finish system leaves
        // behind. In the second row that gives an open lesson not yet won, so the answer is 1.
        tutorials.GetLevel(1).isOpen = firstWon;
        tutorials.GetLevel(1).won = lessonWon;

        Assert.Equal(expected, TutorialProgress.NextToPlay(Quillo.Game.QuilloGame.Current));
    }

    [Fact]
    public void The_end_of_the_last_tutorial_run_wins_it_once_opens_its_reward_box_and_goes_back_to_the_menu()
    {
        // The car is needed although it never drives: the finish marks the end of the tutorial on
        // the player's entity, and the last assertion reads it there.
        var player = Car(System.Numerics.Vector3.Zero, player: true);
        var tutorials = ProgressCokies.TutorialMissionsData;
        var levels = SCRAllTutorialConfig.Instance!.tutorialLevels.Count;
        var stars = ProgressCokies.ProgressData.Stars;
        // Starts from false so that the true read at the end can only come from the finish.
        ProgressCokies.ProgressData.useTutorial = false;

        // The first race opens the next lesson; the reward box waits until every lesson is won.
        Assert.True(levels > 1, "the game ships one tutorial level");
        var first = new FinishTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var timers = new TimerThreadSystem(Contexts);
        Contexts.global.ReplaceTutorial(0);
        Contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.finishTutorial, true);
        Step(first, timers);
        Assert.True(tutorials.GetLevel(0).won);
        Assert.True(tutorials.GetLevel(1).isOpen);
        Assert.False(tutorials.GetReward(0).open);
        // Marks the lessons between the first and the last as won by hand, leaving the last as the
        // one outstanding. With two levels the loop does not run.
        for (var id = 1; id < levels - 1; id++)
            tutorials.GetLevel(id).won = true;
        // Read again after the first run, so that stars from that run are not counted in the sum
        // checked below.
        stars = ProgressCokies.ProgressData.Stars;
        Analytics.Lines.Clear();
        // The wait further down ends as soon as a scene load exists, so one left by the first run
        // would end it at once.
        if (Contexts.global.hasSceneLoad)
            Contexts.global.RemoveSceneLoad();
        ProgressCokies.ProgressData.useTutorial = false;

        var last = levels - 1;
        var system = new FinishTutorialSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.global.ReplaceTutorial(last);
        var winXp = SCRAllTutorialConfig.Instance.GetItem(last).config!.winXp;
        Contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.finishTutorial, true);
        // A different tutorial request in the same frame. The exact list of analytics lines below
        // shows that it adds nothing to the result.
        Contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.nitro, true);
        Step(system, timers);

        // Winning the last level wins them all, and their reward box opens.
        Assert.True(tutorials.GetLevel(last).won);
        Assert.True(tutorials.GetReward(0).open);
        Assert.Equal(stars + winXp, ProgressCokies.ProgressData.Stars);
        // The whole list is compared, order included. The level number counts from one: with three
        // levels, last is 2 and the text ends in 3.
        Assert.Equal(new[]
        {
            "event Tutorial Level: Complete=Complete Tutorial " + (last + 1),
            "event Missions Main Result: Win=level_000_tutorial",
            "attribution Tutorial_Finish",
        }, Analytics.Lines);

        // A second finish request for the same run must not pay the stars again.
        Contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.finishTutorial, true);
        Step(system, timers);
        Assert.Equal(stars + winXp, ProgressCokies.ProgressData.Stars);

        // The return to the menu comes some steps after the win, so the test keeps stepping. The
        // limit of 200 stops a load that never comes from hanging the run.
        for (var i = 0; i < 200 && !Contexts.global.hasSceneLoad; i++)
            Step(system, timers);
        Assert.Equal("Crossmenu", Contexts.global.sceneLoad.scene);
        Assert.True(ProgressCokies.ProgressData.useTutorial);
        Assert.True(player.isPlayerEndTuturial);
    }
}
