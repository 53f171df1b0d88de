/*
 * Turns the chapter held in the ui context's selectedMainMissionChapter into map points and starts
 * one of its missions. InitializationMission reads that component, so it must be set before the
 * call; it then fills the points and picks a first mission. Clicks on a point move _idSelection,
 * and StartMission puts that id, the level configuration and the save into the global context
 * before switching to the garage. The points live in _initedPoint of the base class, and only
 * active ones count in searches. Going back removes the chapter component.
 */
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;

namespace Quillo.Ui.Menu;

/// <summary>
/// The map of one career chapter: its missions as points, the first mission not yet won chosen on opening, and the
/// start that records the mission for the race and moves the menu on to the garage.
/// </summary>
public sealed class GUIChapterMissionMapController : GUIMapControllerBase
{
    public Quillo.Engine.UI.Text? _chapterName;

    private int _idChapter;
    private SCRChapterItemConfig? _chapterConfig;
    private bool _isTutorial;
    /// <summary>
    /// -1 means no mission is chosen, as with no chapter, a locked chapter or one whose missions
    /// are all won.
    /// </summary>
    private int _idSelection = -1;

    public int IdSelection => _idSelection;

    public SCRChapterItemConfig? ChapterConfig => _chapterConfig;

    public override void InitializationMission()
    {
        base.InitializationMission();
        var ui = global::Contexts.sharedInstance.ui;
        // Clearing the configuration here makes StartMission return at once and sends OnBackClick
        // to the chapter list, so nothing of a chapter shown earlier can be started.
        if (!ui.hasSelectedMainMissionChapter)
        {
            Debug.LogWarning("[GUIChapterMissionMapController]: no chapter chosen");
            _chapterConfig = null;
            _idSelection = -1;
            return;
        }
        _idChapter = ui.selectedMainMissionChapter.idChapter;
        _chapterConfig = ui.selectedMainMissionChapter.config;
        if (_chapterConfig is SCREventChapterItemConfig)
            Debug.LogWarning("[GUIChapterMissionMapController]: chapter events have no map here yet");
        InitializeChapterMission();
    }

    private void InitializeChapterMission()
    {
        InitializationGameTypeMode(true);
        var chapter = _chapterConfig!;
        if (_chapterName != null)
            _chapterName.text = Convertors.Localize("Chapter *").Replace("*", (_idChapter + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var before = SCRMainMissionConfig.Instance?.GetSizeMissionBeforeChapter(_idChapter) ?? 0;
        // A chapter the player's level does not reach yet shows its missions locked, as a folder of them would.
        var locked = ProgressCokies.IsOpen && ProgressCokies.ProgressData.PlayerLvl < chapter.needPlayLevel;
        for (var i = 0; i < chapter.missions.Count; i++)
        {
            var mission = chapter.missions[i];
            var point = PointAt(i);
            // A skipped mission still uses up its index, so the numbers of the missions after it
            // do not shift.
            if (point == null || mission.levelConfig == null)
                continue;
            var save = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
            point.OnClick = ClickToMission;
            point.gameObject.name = "go " + i;
            point.Initialization(mission.levelConfig, save, mission.idMission);
            // Numbers run on across chapters: with 10 missions before this one, index 2 gets 12.
            // Without a mission configuration the offset is 0.
            point.ChangeVisualID(before + i);
            point.LockMission = locked;
            point.OpenMission = !locked;
            point.ActiveWindow = true;
            point.NewMission = !locked && save.newLevel;
        }
        // A locked chapter gets no first choice, so no briefing is filled and no scroll starts
        // from here.
        _idSelection = locked ? -1 : SelectedFirstMission();
    }

    /// <summary>The first mission not won becomes current: chosen, shown in the briefing and scrolled to.</summary>
    public override int SelectedFirstMission()
    {
        var chapter = _chapterConfig;
        if (chapter == null)
            return -1;
        var active = -1;
        SCRBaseLevelConfig? config = null;
        // List order decides, not the id: with ids 7, 8, 9 and only 7 won, the loop stops at 8 and
        // active becomes 8.
        foreach (var mission in chapter.missions)
        {
            if (!ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won)
            {
                active = mission.idMission;
                config = mission.levelConfig;
                break;
            }
        }
        if (active == -1)
        {
            SelectMission(-1);
            return -1;
        }
        SelectMission(active);
        // The scroll needs an index into _initedPoint, not a mission id. When no active point
        // carries the id, the id is still returned, but without briefing or scroll.
        var position = -1;
        for (var i = 0; i < _initedPoint.Count; i++)
        {
            if (_initedPoint[i].ActiveWindow && _initedPoint[i].Id == active)
            {
                position = i;
                break;
            }
        }
        if (position == -1)
            return active;
        _briefingInfo?.InitializationBriefing(config, ProgressCokies.MainMissionsData.GetLevel(active), false);
        StartWaitAndScroll(position);
        return active;
    }

    public void ClickToMission(SCRBaseLevelConfig? config, ProgressCokies.Level save, int idMission)
    {
        if (FindPoint(idMission) is { LockMission: true })
            return;
        _isTutorial = false;
        _idSelection = idMission;
        save.newLevel = false;
        _briefingInfo?.InitializationBriefing(config, save, false);
        SelectMission(idMission);
    }

    private bool IsLocked(ProgressCokies.Level save)
    {
        // Matching by save as well as by id matters in a locked chapter: _idSelection is -1 there
        // and ClickToMission refuses locked points, so the save reference is what finds the point.
        foreach (var point in _initedPoint)
            if (point.ActiveWindow && point.LockMission && (point.Id == _idSelection || ReferenceEquals(point.Save, save)))
                return true;
        return false;
    }

    private GUIMapPointBase? FindPoint(int id)
    {
        foreach (var point in _initedPoint)
            if (point.ActiveWindow && point.Id == id)
                return point;
        return null;
    }

    public override void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save)
    {
        if (save == null || _chapterConfig == null)
            return;
        // A locked point's mission is never started, whatever asked for it.
        if (IsLocked(save))
            return;
        save.newLevel = false;
        // Runs before the Replace calls below, so whatever it clears cannot include the entries
        // they set.
        CrossmenuController.ClearGlobalState();
        var contexts = global::Contexts.sharedInstance;
        var global = contexts.global;
        if (config == null)
            Debug.LogError("Config null");
        global.ReplaceMissionAndSave(config, save);
        if (_isTutorial)
        {
            global.ReplaceTutorial(_idSelection);
            if (config?.sceneName is { Length: > 0 } scene)
                Quillo.Core.GameController.SceneLoader(scene, true);
            return;
        }
        // The id comes from _idSelection while config and save come from the caller, so the
        // selection must already belong to the same mission.
        global.ReplaceMainMission(_idSelection);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isMainMissionClick = true;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var ui = global::Contexts.sharedInstance.ui;
        // A career event's map goes back to the list of events, a chapter's to the chapters.
        var back = _chapterConfig is SCREventChapterItemConfig
            ? CrossmenuController.ETypeCrossmenu.CareerEventWindow : CrossmenuController.ETypeCrossmenu.MainMission;
        Helper.ChangeCrossmenuState(ui, back, false);
        if (ui.hasSelectedMainMissionChapter)
            ui.RemoveSelectedMainMissionChapter();
    }
}
