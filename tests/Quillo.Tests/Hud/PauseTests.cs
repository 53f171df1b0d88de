/*
 * Drives the pause screen of a fully built race HUD through game state changes and button clicks.
 * State changes go through `Helper.ChangeGameState`, frames are run so the widgets can react, and
 * then the state, the HUD's alpha or the window's text is read. A mission must be in the global
 * context before the HUD is built, which `Hud` takes care of for the tests that don't need a
 * particular goal.
 */
using Quillo.Config;
using Quillo.Content.Hud;
using Quillo.Core.Helpers;
using Quillo.Ecs.Global;

namespace Quillo.Tests.Hud;

public sealed class PauseTests : HudTest
{
    private static void State(GameStateComponent.eGameState state) => Helper.ChangeGameState(Contexts.global, state);

    /// <summary>
    /// Sets a plain two-lap mission, builds the HUD and runs two frames before handing it over, so
    /// tests start from a settled screen.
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
        // Resuming must return to `Start`, not jump to `Race`, and the alpha stays at 0 because
        // the HUD had not been shown yet.
        Assert.Equal(GameStateComponent.eGameState.Start, Contexts.global.gameState.state);
        Assert.False(pause._pauseObject.activeSelf);
        Assert.Equal(0f, group.alpha);

        State(GameStateComponent.eGameState.Race);
        // With the HUD fully visible before this pause, a resume that left it hidden would show as
        // 0 instead of 1 below.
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
        Hud();
        var button = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Ui.Hud.HUDPauseButton>()!;
        State(GameStateComponent.eGameState.Race);
        // The state is still `Race`, so it is the finish flag alone that makes the button do
        // nothing.
        Contexts.game.isFinishRace = true;
        button.ChangePauseState();
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);

        Contexts.game.isFinishRace = false;
        // The same press with a game season present gives `SeasonPause` rather than `Pause`.
        Contexts.global.ReplaceGameSeason(1, 2, 3);
        button.ChangePauseState();
        Assert.Equal(GameStateComponent.eGameState.SeasonPause, Contexts.global.gameState.state);
    }

    [Fact]
    public void Quitting_asks_the_menu_to_reopen_the_mission_and_loads_it()
    {
        var hud = Hud();
        // Leaves the arena mission as the one to return to; the check is there because a component
        // can only be removed when present.
        if (Contexts.global.hasMainMission) Contexts.global.RemoveMainMission();
        Contexts.global.ReplaceArenaMission(7, 2);
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(1);
        // Quitting takes two presses: this one only opens the confirmation, and the confirmation's
        // own button asks for the scene.
        hud.Pause._btnQuit!.onClick.Invoke();
        var quit = hud.Pause._quitGame!.GetComponent<Quillo.Ui.Hud.HUDQuitGame>()!;
        Assert.True(quit.Active);
        Frames(1);
        quit._btnQuit!.onClick.Invoke();
        // The 7 given to the arena mission above comes back as the tournament id, with the flag
        // telling the menu to load its map.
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
        // The goal is written both to the level and to the game's task values, so the two sources
        // agree whichever the screen reads.
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        Contexts.global.ReplaceMissionAndSave(level, null);
        Contexts.game.ReplaceTaskValues(new List<Quillo.Ecs.Game.TaskValuesComponent.TaskValueItem>
        {
            new() { task = task, needValue = need },
        });
        // `Hud` is not used here, since it would replace this mission with one that has no goal.
        var hud = RaceHudBuilder.Build();
        Frames(2);
        State(GameStateComponent.eGameState.Race);
        State(GameStateComponent.eGameState.Pause);
        Frames(1);

        Assert.Equal(words, hud.Pause._tasks!.ShownText);
        // The briefing's text is checked against the same literal, so changing the wording in one
        // place alone fails the test.
        Assert.Equal(words, Quillo.Ui.Hud.HUDBriefingController.TaskText(task, need));
    }
}
