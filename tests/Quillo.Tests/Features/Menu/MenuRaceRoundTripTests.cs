using Quillo.Features.Arena;
using Quillo.Features.Levels;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu starts a real level scene, and the menu opens again on the chapter's map when the race sends the player back.</summary>
public sealed class MenuRaceRoundTripTests : MenuTest
{
    [Fact]
    public void The_menu_loads_the_chosen_level_and_opens_again_on_its_map_after_the_race()
    {
        GameSceneList.Register([.. LevelScenes.Names, .. ArenaScene.Names]);
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        Click(Window<CareerController>(ETypeCrossmenu.MainMission).Items[0]._btn);
        Click(Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions).Briefing!._startMission);
        var scene = Contexts.global.missionAndSave.config!.sceneName!;
        Frames(6);
        Click(Window<Quillo.Features.Garage.GarageLoadScene>(ETypeCrossmenu.Garage)._btnStart);

        var global = Contexts.global;
        Assert.True(RunUntil(() => global.hasSceneLoad && global.sceneLoad is { type: ETypeSceneLoad.Idle } load && load.scene == scene));
        Assert.Null(EngineObject.FindObjectOfType<CrossmenuController>());
        // The menu's windows went with it: nothing of theirs answers the race's back key.
        Assert.Equal(0, InputBackManager.Count);

        // What the race's finish leaves behind, then its way back to the menu.
        global.ReplaceCrossmenuLoadMainMission(true, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        GameController.SceneLoader(GameScenes.Crossmenu, PreloaderGUI.eTypeLoad.Window, 0f);
        Assert.True(RunUntil(() => global.sceneLoad is { type: ETypeSceneLoad.Idle } load && load.scene == GameScenes.Crossmenu));
        Frames(3);

        Assert.Equal(ETypeCrossmenu.ChapterMissions, Hub.ShownState);
        Assert.True(Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions).ActiveWindow);
        Assert.Equal(Quillo.Features.Driving.InputLayout.Ui, Quillo.Features.Driving.Controls.CurrentLayout);
    }
}
