/*
 * Drives a built race HUD into and out of its pause by changing the global game state, running
 * frames and invoking button click events. The results are read back from the HUD objects, the
 * static contexts, the saved progress and the reported analytics lines. A test stores its mission,
 * and any tutorial, super level or skill list it depends on, before the HUD is built. It then
 * moves the state to a running one before a pausing one, because resuming returns to the state
 * that was interrupted. Screens are generally read only after Frames has let them react, while
 * changes a click makes directly are checked at once.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Features.Settings;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Hud;

public sealed class PauseTests : HudTest
{
    /// <summary>
    /// Changes only the state and runs no frame, so a caller that wants to read the screens has to
    /// call Frames afterwards.
    /// </summary>
    private static void State(GameStateComponent.eGameState state) => Helper.ChangeGameState(Contexts.global, state);

    /// <summary>
    /// The mission goes into the global context before the build, and two frames pass before the
    /// HUD is handed over, so callers start with screens that have already updated. Anything else
    /// the HUD should find while it is being built has to be set before this call.
    /// </summary>
    private RaceHud Hud()
    {
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig { laps = 2 }, null);
        var hud = RaceHudBuilder.Build();
        Frames(2);
        return hud;
    }

    [Fact]
    public void The_pause_follows_the_game_state_and_resumes_to_the_state_it_interrupted()
    {
        var hud = Hud();
        var pause = hud.Pause;
        // The alpha of this group tells whether the race HUD is visible: 0 under the pause, and
        // back to its earlier value on resume.
        var group = hud.Alpha._alpha!;
        State(GameStateComponent.eGameState.Start);
        Frames(1);
        hud.PlayerStat.gameObject.SetActive(true);

        // Paused during the countdown: resuming goes back to the countdown and leaves the HUD to it.
        State(GameStateComponent.eGameState.Pause);
        Frames(1);
        Assert.True(pause._pauseObject!.activeSelf);
        Assert.Equal(0f, group.alpha);
        pause._btnResume!.onClick.Invoke();
        Frames(1);
        Assert.Equal(GameStateComponent.eGameState.Start, Contexts.global.gameState.state);
        Assert.False(pause._pauseObject.activeSelf);
        Assert.Equal(0f, group.alpha);

        State(GameStateComponent.eGameState.Race);
        // Gives the HUD something to lose. In the countdown case the alpha is 0 both before and
        // after the resume, so only this half shows that the pause takes it from 1 to 0 and the
        // resume brings it back to 1.
        Contexts.ui.ReplaceHUDAlpha(1f);
        Frames(1);
        State(GameStateComponent.eGameState.Pause);
        Frames(1);
        Assert.Equal(0f, group.alpha);
        Assert.True(pause._btnRestart!.gameObject.activeSelf);
        pause._btnResume.onClick.Invoke();
        Frames(1);
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void The_pause_button_does_nothing_after_the_finish_and_pauses_a_season_with_its_own_state()
    {
        // The return value is not needed: the build puts the pause button into the scene, where
        // the next line looks it up.
        Hud();
        var button = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPauseButton>()!;
        State(GameStateComponent.eGameState.Race);
        // The finish flag alone has to block the press, as the state is still Race, from which the
        // second half of the test does pause.
        Contexts.game.isFinishRace = true;
        button.ChangePauseState();
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);

        Contexts.game.isFinishRace = false;
        // The button and the Race state are the same as before. With the finish flag cleared and a
        // season present, the press must choose SeasonPause over Pause. No frame runs before the
        // check, so the state has to change inside ChangePauseState itself.
        Contexts.global.ReplaceGameSeason(1, 2, 3);
        button.ChangePauseState();
        Assert.Equal(GameStateComponent.eGameState.SeasonPause, Contexts.global.gameState.state);
    }

    [Fact]
    public void Quitting_asks_the_menu_to_reopen_the_mission_and_loads_it()
    {
        var hud = Hud();
        // Leaves the arena mission as the one to go back to. A main mission may or may not be
        // present at this point, hence the check before removing it.
        if (Contexts.global.hasMainMission) Contexts.global.RemoveMainMission();
        Contexts.global.ReplaceArenaMission(7, 2);
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(1);
        // Leaving takes two presses: the pause's quit button opens the confirmation window, and
        // that window's own quit button further down does the leaving.
        hud.Pause._btnQuit!.onClick.Invoke();
        var quit = hud.Pause._quitGame!.GetComponent<Quillo.Features.Hud.HUDQuitGame>()!;
        Assert.True(quit.Active);
        Frames(1);
        quit._btnQuit!.onClick.Invoke();
        // The 7 given to ReplaceArenaMission has to come back as idTournament, with loadMap true.
        // The scene is read from the load request, so the test does not wait for the menu to load.
        Assert.Equal((true, 7), (Contexts.global.crossmenuLoadArenaMission.loadMap, Contexts.global.crossmenuLoadArenaMission.idTournament));
        Assert.Equal("Crossmenu", Contexts.global.sceneLoad.scene);
    }

    // One goal reads one way wherever it is written: a first place is never "the top 1", one rival is not "enemies".
    [Theory]
    [InlineData(ETypeTask.FinishPosition, 1f, "Finish first")]
    [InlineData(ETypeTask.FinishPosition, 3f, "Finish in the top 3")]
    [InlineData(ETypeTask.CollectKill, 1f, "Destroy 1 enemy")]
    [InlineData(ETypeTask.CollectKill, 4f, "Destroy 4 enemies")]
    public void The_pause_screen_writes_the_missions_goal_as_the_briefing_does(ETypeTask task, float need, string words)
    {
        var level = new SCRLevelConfig { laps = 2 };
        // The goal is stored twice, in the level's configuration and in the game context's task
        // values, with the same task and number. Both are in place before the HUD is built.
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        Contexts.global.ReplaceMissionAndSave(level, null);
        Contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem>
        {
            new() { task = task, needValue = need },
        });
        var hud = RaceHudBuilder.Build();
        Frames(2);
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(1);

        Assert.Equal(words, hud.Pause._tasks!.ShownText);
        // The same task and number go straight to the briefing's text method, so wording changed
        // on one side alone fails. For example, FinishPosition with 3 must give "Finish in the top
        // 3" in both places.
        Assert.Equal(words, Quillo.Features.Hud.HUDBriefingController.TaskText(task, need));
    }
    /// <summary>
    /// Inactive children are included, because a panel is often looked up while it is still closed.
    /// A type that is not there fails at its first use in the test, not here.
    /// </summary>
    private static T Under<T>(RaceHud hud) where T : Quillo.Engine.Behaviour => hud.Pause._pauseObject!.GetComponentInChildren<T>(true)!;

    /// <summary>
    /// Swaps the static analytics for a recorder while the action runs and returns only the lines
    /// reported in that time. The finally block restores the previous one even when an assertion
    /// inside the action throws; without it later tests would report into this recorder.
    /// </summary>
    private static List<string> Recorded(Action act)
    {
        var analytics = new Quillo.Tests.Shared.Rules.RecordingAnalytics();
        var previous = Quillo.Features.Race.Finish.RaceAnalytics.Current;
        Quillo.Features.Race.Finish.RaceAnalytics.Current = analytics;
        try
        {
            act();
        }
        finally
        {
            Quillo.Features.Race.Finish.RaceAnalytics.Current = previous;
        }
        return analytics.Lines;
    }

    // Each tab opens alone beside the level's name and task, a change made in it is kept, CLOSE closes it; the
    // choices are reported, the memory tab's is not, and a pause closed with a tab open opens again with none.
    [Fact]
    public void The_settings_tabs_open_one_at_a_time_keep_what_is_changed_in_them_and_report_the_choice()
    {
        var hud = Hud();
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(2);
        var tabs = Under<HUDPauseSetting>(hud);
        var info = hud.Pause._levelInfoContent!;
        Assert.False(tabs._parentSetting!.activeSelf);
        var lines = Recorded(() =>
        {
            foreach (var item in tabs._items)
            {
                item._btnClick!.onClick.Invoke();
                Frames(1);
                Assert.Equal(item.SettingType, tabs.Current);
                Assert.True(tabs._parentSetting.activeSelf);
                Assert.True(info.activeSelf);
                // Comparing with a list of one entry checks both sides: the clicked tab is open,
                // and a tab left open from an earlier turn of the loop would add a second entry
                // and fail.
                Assert.Equal([item.SettingType], tabs._items.Where(other => other.Active && other._name!.activeSelf).Select(other => other.SettingType));
            }
            // The memory tab is opened by a direct call, not through the row of tab buttons, and
            // is then closed with the close button. Both happen while recording, so the expected
            // list can show that the tab adds no line and the close adds "Continue".
            tabs.InitializationSettingState(ETypeSetting.ram);
            tabs._btnClose!.onClick.Invoke();
            Frames(1);
        });
        // The prefix is cut off, so "event Pause: Click=Graphics" is compared as "Graphics". The
        // order matters too: three tabs in the order of the loop, then the close.
        Assert.Equal(["Controls", "Graphics", "Sound", "Continue"], lines.Where(line => line.StartsWith("event Pause", StringComparison.Ordinal))
            .Select(line => line["event Pause: Click=".Length..]));
        Assert.False(tabs._parentSetting.activeSelf);
        Assert.True(info.activeSelf);

        // A value changed in each tab: the control type, the graphics level and the sound's volume.
        var controls = tabs._items.Single(item => item.SettingType == ETypeSetting.controls);
        controls._btnClick!.onClick.Invoke();
        Frames(1);
        var variant = controls._content!.GetComponent<ControlsSettingItem>()!._controlVariants.Single(v => v.Type == Quillo.Shared.Platform.ControlsType.Joystick);
        variant.Button!.onClick.Invoke();
        Frames(1);
        // The choice is saved as the enum's integer value, so the numbers of ControlsType are part
        // of what is stored.
        Assert.Equal((int)Quillo.Shared.Platform.ControlsType.Joystick, ProgressCokies.ProgressData.typeButtons);
        Assert.True(variant.Selected!.activeSelf);
        var graphics = tabs._items.Single(item => item.SettingType == ETypeSetting.graphics);
        graphics._btnClick!.onClick.Invoke();
        Frames(1);
        // This search does not ask for inactive children, so the tab has to be opened first.
        // Single also fails if two buttons claim the High level.
        var high = graphics._content!.GetComponentsInChildren<ToggleGraphicButton>().Single(b => b.TargetQuality == Quality.High);
        high._btn!.onClick.Invoke();
        Frames(1);
        Assert.Equal(Quality.High, Contexts.global.globalGraphicsQuality.Value);
        Assert.True(high.IsOn);
        var sound = tabs._items.Single(item => item.SettingType == ETypeSetting.sound);
        sound._btnClick!.onClick.Invoke();
        Frames(1);
        var volume = sound._content!.GetComponentsInChildren<Quillo.Shared.Platform.Sounds.SoundChangeValue>().Single();
        // Setting the slider's value is enough to save the volume; no click or frame comes between
        // this and the check.
        volume._slider!.value = 0.25f;
        Assert.Equal(0.25f, ProgressCokies.ProgressData.soundValue, 3);

        // Resumed with the tab open: the next pause opens on the level's name with no tab, and nothing is reported.
        var closing = Recorded(() =>
        {
            // The sound tab is still open here, and the pause is left by a direct call without
            // going through the close button.
            hud.Pause.ActivationGamePlay();
            Frames(1);
        });
        Assert.DoesNotContain(closing, line => line.StartsWith("event Pause", StringComparison.Ordinal));
        State(GameStateComponent.eGameState.Pause);
        Frames(1);
        // The value close stands for no tab being open.
        Assert.Equal(ETypeSetting.close, tabs.Current);
        Assert.False(tabs._parentSetting.activeSelf);
        Assert.True(info.activeSelf);
    }

    [Fact]
    public void A_lesson_has_no_controls_tab_and_the_effects_panel_opens_over_the_graphics_tab_and_closes()
    {
        // Set before the build so that the HUD is made for a lesson.
        Contexts.global.ReplaceTutorial(2);
        var hud = Hud();
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(2);
        var tabs = Under<HUDPauseSetting>(hud);
        // The tabs stand in the order controls, graphics, sound, so the single false is the
        // controls tab.
        Assert.Equal([false, true, true], tabs._items.Select(item => item._btnClick!.gameObject.activeSelf));

        tabs._items.Single(item => item.SettingType == ETypeSetting.graphics)._btnClick!.onClick.Invoke();
        Frames(1);
        var effects = Under<HUDSettingWindow>(hud);
        Assert.False(effects.IsOpen);
        effects._btnSetting!.onClick.Invoke();
        Frames(1);
        Assert.True(effects.IsOpen);
        var fog = effects._setting!.GetComponentInChildren<ToggleFog>()!;
        // A missing fog component counts as off. In that case the click must create it switched
        // on, since the check below reads the component without asking whether it exists.
        var was = Contexts.global.hasFogEffect && Contexts.global.fogEffect.IsEnable;
        fog._button!.onClick.Invoke();
        Frames(1);
        Assert.Equal(!was, Contexts.global.fogEffect.IsEnable);
        Assert.Equal(!was, fog._isOn!.activeSelf);
        effects._closeSetting!.onClick.Invoke();
        Assert.False(effects.IsOpen);
        // Closing the tab closes a panel left open over it.
        effects._btnSetting.onClick.Invoke();
        // The effects panel is open again at this point and is not closed by its own button, so
        // only the reset of the tabs can have closed it.
        tabs.DefaultSettingState();
        Frames(1);
        Assert.False(effects.IsOpen);
    }

    // The skills the car carries are listed on a season event stage's pause, made afresh each time it opens; other
    // races show no such panel.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_season_event_stage_lists_the_cars_skills_on_each_pause(bool seasonEvent)
    {
        Quillo.Features.Seasons.SeasonTemplates.Register(Quillo.Game.QuilloGame.Current);
        if (seasonEvent)
            Contexts.global.ReplaceSuperLevel(new SCRSuperLevel(), 0, false, false, false, null);
        // The list is static and outlives a case, so it is cleared before the two skills go in.
        // They are added for the ordinary race as well, which shows that the kind of race, not an
        // empty list, keeps the panel away.
        var gated = ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills;
        gated.Clear();
        gated.AddRange([SeasonEvents.Skills.Enums.SkillType.FireRockets, SeasonEvents.Skills.Enums.SkillType.NitroRegen]);
        var hud = Hud();
        State(GameStateComponent.eGameState.Race);
        State(seasonEvent ? GameStateComponent.eGameState.SeasonPause : GameStateComponent.eGameState.Pause);
        Frames(2);
        var skills = Under<HUDPauseSkills>(hud);
        Assert.Equal(seasonEvent, skills._objPanel!.activeInHierarchy);
        if (!seasonEvent)
        {
            Assert.Empty(skills._objectsSpawn);
            return;
        }
        Assert.Equal([SeasonEvents.Skills.Enums.SkillType.FireRockets, SeasonEvents.Skills.Enums.SkillType.NitroRegen],
            skills._objectsSpawn.Select(tile => tile.GetComponent<Quillo.Features.Seasons.Screens.Events.GUISeasonEventSkill>()!.Skill!.Type));
        // The second tile is NitroRegen, which has to be shown as a passive skill.
        Assert.Equal(SeasonEvents.Skills.Enums.SkillUseType.Passive, skills._objectsSpawn[1].GetComponent<Quillo.Features.Seasons.Screens.Events.GUISeasonEventSkill>()!.UseType);
        Assert.All(skills._objectsSpawn, tile => Assert.Same(skills._trsSpawnItems, tile.transform.parent));
        // The list lies on the panel's own colour: its frame draws no picture of its own.
        var frame = skills._objPanel.GetComponentInChildren<Quillo.Engine.UI.ScrollRect>()!;
        Assert.NotNull(frame.GetComponent<Quillo.Features.Hazards.DisablePlayObject>());
        Assert.False(frame.GetComponent<Quillo.Engine.UI.Image>()!.enabled);

        // A skill taken before the next stage is on the next pause, and the old entries are gone.
        hud.Pause.ActivationGamePlay();
        Frames(1);
        gated.Add(SeasonEvents.Skills.Enums.SkillType.AutoShield);
        State(GameStateComponent.eGameState.SeasonPause);
        Frames(2);
        // The kept list and the children in the scene are counted separately. If the two old tiles
        // stayed under the parent, the list could still hold 3 while the parent held 2 + 3 = 5.
        Assert.Equal(3, skills._objectsSpawn.Count);
        Assert.Equal(3, skills._trsSpawnItems!.childCount);
    }

    // Where no frame can be kept the screen comes back and says so; it steps aside while the picture is taken.
    [Fact]
    public void The_picture_button_hides_the_pause_for_the_picture_and_says_when_none_was_kept()
    {
        var hud = Hud();
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(2);
        var picture = Under<HUDPauseScreenShot>(hud);
        var screen = Assert.Single(picture._alpha);
        picture._button!.onClick.Invoke();
        Frames(1);
        Assert.Equal(0f, screen.alpha);
        Assert.True(picture.IsTaking);
        // Runs a few frames beyond the capture's own length, so the checks below see the finished
        // state and not the last moment of the capture.
        Frames(HUDPauseScreenShot.CaptureFrames + 4);
        Assert.False(picture.IsTaking);
        Assert.Equal(1f, screen.alpha);
        Assert.Null(picture.LastPicture);
        Assert.Equal("The picture could not be saved.", picture._result!.text);
        // Hiding for the picture works through alpha alone; the pause object is still active and
        // the player is still in the pause.
        Assert.True(hud.Pause._pauseObject!.activeSelf);
    }
}
