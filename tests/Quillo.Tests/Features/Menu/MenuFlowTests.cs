/*
 * Drives the real screens from the splash to the request for a race scene, by clicks and by keys.
 * Each window is fetched by its crossmenu state, and the outcome is read from the contexts: ui
 * holds the open state and the selected chapter, global holds the chosen mission and the scene to
 * load. Choosing a mission fills global, the garage's start turns it into a scene load, and going
 * back to the career or home empties it again.
 */
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>From the splash to the main menu, through the career and a chapter's map, to the start of a race.</summary>
public sealed class MenuFlowTests : MenuTest
{
    [Fact]
    public void The_splash_hands_a_player_who_knows_the_game_to_the_main_menu()
    {
        // This flag alone separates the two splash tests: true leads to the main menu, false to
        // the tutorial level.
        ProgressCokies.ProgressData.useTutorial = true;
        Engine.Scenes.LoadScene(GameScenes.Splash);

        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<CrossmenuController>() != null));
        // The controller can be found before its first window is open, so a few more frames pass
        // before the state is read.
        Frames(3);

        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu).ActiveWindow);
        Assert.Single(EngineObject.FindObjectsOfType<CrossmenuController>());
        Assert.Equal(Quillo.Features.Driving.InputLayout.Ui, Quillo.Features.Driving.Controls.CurrentLayout);
    }

    [Fact]
    public void The_splash_sends_a_new_player_to_the_first_tutorial_level()
    {
        ProgressCokies.ProgressData.useTutorial = false;
        Engine.Scenes.LoadScene(GameScenes.Splash);

        var global = Contexts.global;
        // A pending load may still be the splash itself, so the wait goes on until another scene
        // is named. The presence check comes first because the load is read only once it exists.
        Assert.True(RunUntil(() => global.hasSceneLoad && global.sceneLoad.scene != GameScenes.Splash));

        var tutorial = Quillo.Shared.Config.SCRAllLevelConfig.Instance!.GetTutorial!;
        Assert.Equal(tutorial.sceneName, global.sceneLoad.scene);
        Assert.True(global.hasTutorial);
        Assert.Same(tutorial, global.missionAndSave.config);
    }

    [Fact]
    public void Choosing_a_mission_and_pressing_start_records_it_and_loads_its_level()
    {
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        Assert.Equal(ETypeCrossmenu.MainMission, State);

        var career = Window<CareerController>(ETypeCrossmenu.MainMission);
        var first = career.Items[0];
        // A press on an open chapter's card opens its map.
        Click(first._btn);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);

        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        var chapter = first.ChapterConfig!;
        Assert.Equal(chapter.missions.Count, CountShown(map));
        // Before any click the map has already selected the chapter's first mission.
        Assert.Equal(chapter.missions[0].idMission, map.IdSelection);

        // The second mission is chosen because the first is selected by default; a click that did
        // nothing would then fail the checks below.
        var second = map.Points[1];
        Click(second._btn);
        Assert.True(second.Selection);
        Assert.False(map.Points[0].Selection);
        Assert.Same(chapter.missions[1].levelConfig, map.Briefing!.ShownConfig);

        Click(map.Briefing._startMission);
        var global = Contexts.global;
        Assert.Same(chapter.missions[1].levelConfig, global.missionAndSave.config);
        // Same, not Equal: the save handed to the race must be the stored record itself, so that
        // what is written to it lands in the player's progress.
        Assert.Same(ProgressCokies.MainMissionsData.GetLevel(chapter.missions[1].idMission), global.missionAndSave.save);
        Assert.Equal(chapter.missions[1].idMission, global.mainMission.idLevel);
        // The briefing's start button leads to the garage; the scene load is requested only by the
        // garage's own start.
        Assert.Equal(ETypeCrossmenu.Garage, State);

        var garage = Window<Quillo.Features.Garage.GarageLoadScene>(ETypeCrossmenu.Garage);
        Click(garage._btnStart);
        Assert.True(RunUntil(() => global.hasSceneLoad, 64));
        Assert.Equal(chapter.missions[1].levelConfig!.sceneName, global.sceneLoad.scene);
        Assert.Equal(ETypeSceneLoad.Loading, global.sceneLoad.type);
        Assert.Equal(PreloaderGUI.eTypeLoad.Race, global.sceneLoad.preloader);
    }

    [Fact]
    public void The_accept_key_starts_the_mission_the_briefing_shows_and_then_the_race()
    {
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        Click(Window<CareerController>(ETypeCrossmenu.MainMission).Items[0]._btn);
        Frames(3);

        // No point was clicked, so Enter starts the mission the briefing shows by default.
        Tap(Key.Enter);

        Assert.Equal(ETypeCrossmenu.Garage, State);
        Assert.True(Contexts.global.hasMissionAndSave);

        // In the garage the same key races.
        Frames(6);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => Contexts.global.hasSceneLoad, 64));
        Assert.Equal(Contexts.global.missionAndSave.config!.sceneName, Contexts.global.sceneLoad.scene);
    }

    [Fact]
    public void Back_and_escape_walk_back_to_the_main_menu_and_then_ask_before_leaving()
    {
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        Click(Window<CareerController>(ETypeCrossmenu.MainMission).Items[0]._btn);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        Click(map.Briefing!._startMission);
        Assert.Equal(ETypeCrossmenu.Garage, State);

        // A new player is taken straight to the garage of their car, and back leaves it.
        Frames(6);
        // Back retraces the path one screen at a time: garage, chapter map, career, main menu,
        // then the leave question.
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        Assert.True(map.ActiveWindow);

        Frames(20);
        Click(GUIUpperBar.Instance!._btnBack);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
        Assert.False(map.ActiveWindow);
        // Returning to the career drops both the mission and the chapter, so neither can leak into
        // a later choice.
        Assert.False(Contexts.global.hasMissionAndSave);
        Assert.False(Contexts.ui.hasSelectedMainMissionChapter);

        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        var view = Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu);
        Assert.True(view.ActiveWindow);

        Tap(Key.Escape);
        var question = view.ExitGameWindow!;
        Assert.True(question.ActiveWindow);
        Click(question._btnNo);
        Assert.False(question.ActiveWindow);
        // QuitRequested is only a flag here, which lets the test see that No leaves it unset and
        // Yes sets it.
        Assert.False(Engine.QuitRequested);

        // Having said no, the next back asks again.
        Tap(Key.Escape);
        Assert.True(question.ActiveWindow);
        Click(question._btnYes);
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void The_home_button_forgets_the_chosen_mission()
    {
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        Click(Window<CareerController>(ETypeCrossmenu.MainMission).Items[0]._btn);
        Click(Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions).Briefing!._startMission);
        Frames(6);

        // Home skips the map and the career that back would pass through, so it has to clear the
        // mission by itself.
        Click(GUIUpperBar.Instance!._btnHome);

        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(Contexts.global.hasMissionAndSave);
        Assert.False(Contexts.global.hasMainMission);
    }

    /// <summary>
    /// Counts only the active points, so spare inactive ones in the list do not upset the
    /// comparison with the chapter's mission count.
    /// </summary>
    private static int CountShown(GUIMapControllerBase map)
    {
        var count = 0;
        foreach (var point in map.Points)
            if (point.ActiveWindow)
                count++;
        return count;
    }
}
