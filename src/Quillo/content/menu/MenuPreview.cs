using System.Collections;
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Ui.Menu;

namespace Quillo.Content.Menu;

/// <summary>
/// A development scene, "Crossmenu_Map": the main menu opened straight on the first chapter's map, for looking at
/// the map and the briefing without clicking through.
/// </summary>
public sealed class MenuPreview : Behaviour
{
    public const string MapScene = "Crossmenu_Map";

    public static void Register()
    {
        if (!SceneRegistry.Contains(MapScene))
            SceneRegistry.Register(MapScene, static _ =>
            {
                CrossmenuScene.Build();
                new SceneObject("Preview").AddComponent<MenuPreview>();
            });
    }

    protected override void Start() => StartCoroutine(OpenMap());

    // The hub chooses its first screen on its first frame; the map is opened over that.
    private IEnumerator OpenMap()
    {
        yield return null;
        var chapters = SCRMainMissionConfig.Instance?.GetAllMainChapterConfigs;
        if (chapters == null || chapters.Count == 0)
            yield break;
        var ui = global::Contexts.sharedInstance.ui;
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.MainMission, true);
        ui.ReplaceSelectedMainMissionChapter(chapters[0].idChapter, chapters[0]);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.ChapterMissions, true);
    }
}
