using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Development scenes that open the main menu straight on one screen, for looking at it without clicking through:
/// "Crossmenu_Career" (the chapters), "Crossmenu_Map" (the first chapter's map and briefing) and "Crossmenu_Garage"
/// (the start of the first chapter's first mission).
/// </summary>
public sealed class MenuPreview : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string CareerScene = "Crossmenu_Career";
    public const string MapScene = "Crossmenu_Map";
    public const string GarageScene = "Crossmenu_Garage";

    /// <summary>How far into the career the preview goes: 0 the chapters, 1 the map, 2 the garage.</summary>
    public int _depth;

    /// <summary>Builds the main menu with a preview that walks <paramref name="depth"/> screens into the career.</summary>
    public static void Build(int depth)
    {
        CrossmenuScene.Build();
        new SceneObject("Preview").AddComponent<MenuPreview>()._depth = depth;
    }

    protected override void Start() => StartCoroutine(OpenMap());

    // The hub chooses its first screen on its first frame; the map is opened over that.
    private IEnumerator OpenMap()
    {
        yield return null;
        var chapters = SCRMainMissionConfig.Of(Game)?.GetAllMainChapterConfigs;
        if (chapters == null || chapters.Count == 0)
            yield break;
        var ui = Game.Contexts.ui;
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.MainMission, true);
        if (_depth < 1)
            yield break;
        ui.ReplaceSelectedMainMissionChapter(chapters[0].idChapter, chapters[0]);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.ChapterMissions, true);
        if (_depth < 2)
            yield break;
        yield return null;
        yield return null;
        EngineObject.FindObjectOfType<GUIChapterMissionMapController>()?.Briefing?.StartMission();
    }
}
