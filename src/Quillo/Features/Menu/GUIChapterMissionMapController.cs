/*
 * Runs the map screen of a career chapter or a career event, from laying out points and rewards to
 * starting a mission or claiming a reward. InitializationMission reads the chosen chapter from the
 * UI context, sets _isEvent through the type of its config and fills one of two sets of pooled
 * widgets; selection, scrolling, claiming and going back then branch on that flag. Chapter
 * missions and rewards are looked up by their own ids, event ones by position. After a claim, a
 * SelectedFirst method picks the current mission again and lets a waiting reward go first.
 * StartMission records _idSelection, so a mission must be chosen before it is started.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Shared.Ui.Rewards;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The map of one career chapter: its missions as points with the chapter's rewards standing after the missions that
/// open them, the first mission not yet won chosen on opening (or the first reward waiting to be taken), the start
/// that records the mission for the race and moves the menu on to the garage, and the taking of a reward.
/// </summary>
public sealed partial class GUIChapterMissionMapController : GUIMapControllerBase, IAnyGUITutorialCompleteListener,
    IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Pool of the chapter's reward places: entry i shows rewardAfterMissions[i]. It grows on
    /// demand and does not shrink; places beyond the current chapter's count are hidden and used
    /// again later.
    /// </summary>
    public readonly List<GUIMapRewardItem> _initedRewards = new();

    /// <summary>Pictures tinted with the event's own colour.</summary>
    public List<Quillo.Engine.UI.Image> _changeColor = new();
    public readonly List<GUIMapRewardItem> _initiatedEventsRewards = new();
    /// <summary>
    /// Pool of event points. A point's index here is also its mission's position counted through
    /// all the days, which is the id its save record is read by.
    /// </summary>
    public readonly List<GUIMapPointBase> _eventItems = new();
    public readonly List<GUIEventMissionStage> _initiatedStages = new();

    /// <summary>
    /// Counts from zero, so the title shows it plus one. EventSave also finds the event's record by
    /// it, so it must be set before anything reads EventSave.
    /// </summary>
    private int _idChapter;
    private SCRChapterItemConfig? _chapterConfig;
    private bool _isTutorial;
    /// <summary>
    /// Must be set before the map is filled, since EventConfig, RewardBox and the choice of point
    /// list all depend on it.
    /// </summary>
    private bool _isEvent;
    /// <summary>
    /// The mission StartMission will record: an idMission on a chapter's map, a position among the
    /// event's missions on an event's, or -1 for none. It can hold a mission while no point is
    /// highlighted, because a waiting reward clears the highlight only.
    /// </summary>
    private int _idSelection = -1;
    /// <summary>
    /// The reward being claimed, kept in a field because the pop-up calls back later, when the id
    /// passed to GetMyReward is gone.
    /// </summary>
    private int _idUpdateAfterClaimReward = -1;
    // The reward the briefing offers to take, or -1.
    private int _offeredReward = -1;

    public int IdSelection => _idSelection;

    public SCRChapterItemConfig? ChapterConfig => _chapterConfig;

    private UiEntity? _tutorialListener;

    /// <summary>The first car has never been upgraded: the garage's upgrade lesson is still to come.</summary>
    public bool CheckUpgradeCarTutorial =>
        Game.Progress.IsOpen && Game.Progress.CarsData.GetCar(0).CurrentLevel == 0;

    public override void Init()
    {
        base.Init();
        // A repeated Init keeps the first listener; a second one would run the tutorial's
        // completion twice and so start the mission twice.
        if (_tutorialListener != null)
            return;
        _tutorialListener = Game.Contexts.ui.CreateEntity();
        _tutorialListener.AddAnyGUITutorialCompleteListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may already have been destroyed along with its context, so only an enabled
        // one is destroyed here.
        if (_tutorialListener is { isEnabled: true })
            _tutorialListener.Destroy();
        _tutorialListener = null;
    }

    /// <summary>Whether the map shows a career event (else a career chapter).</summary>
    public bool IsEvent => _isEvent;

    public IReadOnlyList<GUIMapPointBase> EventPoints => _eventItems;

    public IReadOnlyList<GUIEventMissionStage> EventStages => _initiatedStages;

    public IReadOnlyList<GUIMapRewardItem> EventRewards => _initiatedEventsRewards;

    /// <summary>
    /// Null on a chapter's map, so callers can use it both as a type test and as the event's data.
    /// </summary>
    private SCREventChapterItemConfig? EventConfig => _isEvent ? _chapterConfig as SCREventChapterItemConfig : null;

    /// <summary>
    /// Looked up anew on each read, so it follows _idChapter when another event is opened.
    /// </summary>
    private ProgressCokies.ChapterEventItem EventSave => Game.Progress.ChapterEventsData.GetEvent(_idChapter);

    // The record of a reward on this map: the event's own by position, or the career's by index.
    private ProgressCokies.LevelBox RewardBox(int id) =>
        _isEvent ? EventSave.GetReward(id) : Game.Progress.MainMissionsData.GetReward(id);

    public override void InitializationMission()
    {
        base.InitializationMission();
        var ui = Game.Contexts.ui;
        // Without a chosen chapter both fields are reset, so the methods that check _chapterConfig
        // for null do nothing instead of working on the chapter shown before.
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
            InitializeEventChapterMission();
        else
            InitializeChapterMission();
    }

    private void InitializeChapterMission()
    {
        _isEvent = false;
        InitializationGameTypeMode(true);
        var chapter = _chapterConfig!;
        if (_chapterName != null)
            _chapterName.text = Convertors.Localize("Chapter *").Replace("*", (_idChapter + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Missions in the chapters before this one, so that the visible numbers run on through the
        // career. With 22 missions before it, this chapter's first point gets visual id 22 and the
        // next 23, whatever their idMission values are.
        var before = SCRMainMissionConfig.Of(Game)?.GetSizeMissionBeforeChapter(_idChapter) ?? 0;
        // A chapter the player's level does not reach yet shows its missions locked, as a folder of them would.
        var locked = Game.Progress.IsOpen && Game.Progress.ProgressData.PlayerLvl < chapter.needPlayLevel;
        for (var i = 0; i < chapter.missions.Count; i++)
        {
            var mission = chapter.missions[i];
            var point = PointAt(i);
            // A mission without a level config is passed over but keeps its index, so the points
            // after it stay at their own positions in the list.
            if (point == null || mission.levelConfig == null)
                continue;
            var save = Game.Progress.MainMissionsData.GetLevel(mission.idMission);
            point.OnClick = ClickToMission;
            point.gameObject.name = "go " + i;
            point.Initialization(mission.levelConfig, save, mission.idMission);
            point.ChangeVisualID(before + i);
            point.LockMission = locked;
            point.OpenMission = !locked;
            point.ActiveWindow = true;
            point.NewMission = !locked && save.newLevel;
        }
        // Runs after the points are filled, because each reward finds its place through the point
        // of the mission that opens it.
        InitializationReward();
        // In a locked chapter nothing is selected and no waiting reward is offered; the -1 also
        // keeps the tutorial below from pointing at a locked mission.
        _idSelection = locked ? -1 : SelectedFirstMission();
        CheckMissionTutorial();
    }

    // A new player's first map points at the mission to play; pressing it there starts it.
    private void CheckMissionTutorial()
    {
        if (!Game.Progress.IsOpen || Game.Progress.ProgressData.raceTutorial.showMainMission || _idSelection == -1)
            return;
        if (FindPoint(_idSelection) is not { } point)
            return;
        // The lesson is one entity carrying both the object to point at and the lesson's type. Its
        // completion comes back through OnAnyGUITutorialComplete, for which Init registered the
        // listener.
        var entity = Game.Contexts.ui.CreateEntity();
        entity.AddTutorialObject(new List<SceneObject> { point.gameObject });
        entity.AddGUITutorial(GUITutorialController.ETypeTutorial.MainMission);
    }

    /// <summary>
    /// Finishing the lesson does the player's two steps for them: it selects the highlighted
    /// mission and starts it. Other lesson types are ignored, as is a completion that arrives with
    /// no mission selected.
    /// </summary>
    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        if (type != GUITutorialController.ETypeTutorial.MainMission || !Game.Progress.IsOpen || _idSelection == -1)
            return;
        // The config is searched for again by id, because the tutorial event carries only the
        // lesson's type. If no mission matches, config stays null.
        var id = _idSelection;
        SCRBaseLevelConfig? config = null;
        if (SCRMainMissionConfig.Of(Game)?.GetMainCareerChapterByIdMission(id) is { } chapter)
            foreach (var mission in chapter.missions)
                if (mission.idMission == id)
                    config = mission.levelConfig;
        ClickToMission(config, Game.Progress.MainMissionsData.GetLevel(id), id);
        AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", "Main Mission");
        var flags = Game.Progress.ProgressData.raceTutorial;
        // Set before the mission starts, so that a map opened again later does not give the lesson
        // a second time.
        flags.showMainMission = true;
        StartMission(config, Game.Progress.MainMissionsData.GetLevel(id));
        // The tutorial state is ended here only when the garage's upgrade lesson will not follow,
        // that is when it was already shown or the first car is above level 0. Otherwise it stays
        // on for that lesson.
        if (flags.showUpgradeCar || !CheckUpgradeCarTutorial)
            Game.Contexts.ui.CreateEntity().isDisableTutorialState = true;
    }

    /// <summary>The map's lesson put away: read, it is not given again; the player chooses on their own.</summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type == GUITutorialController.ETypeTutorial.MainMission && !comesAgain && Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showMainMission = true;
    }

    // The chapter's rewards, each right after the mission that opens it; a taken one leaves the strip.
    private void InitializationReward()
    {
        // Places left over from an earlier chapter may stand between the points. Moving them to
        // the end first means that taking one out later does not shift the index of the point it
        // is put after.
        foreach (var widget in _initedRewards)
            widget.transform.SetAsLastSibling();
        var chapter = _chapterConfig!;
        var substitute = SCRSubstitudeConfig.Of(Game);
        for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
        {
            // Adds places until index i exists. If the factory is missing or gives nothing, the
            // method stops and the remaining rewards are not shown.
            while (_initedRewards.Count <= i)
            {
                var made = _rewardFactory?.Invoke();
                if (made == null)
                    return;
                _initedRewards.Add(made);
            }
            var reward = chapter.rewardAfterMissions[i];
            var widget = _initedRewards[i];
            // The player may be shown a substitute for the configured reward, but the id stays the
            // configured indexReward, so the save record is the same whichever of the two is
            // given.
            widget.Initialization(substitute?.ChangeReward(Game, reward) ?? reward, reward.indexReward);
            widget.gameObject.name = "Reward " + reward.indexReward.ToString(CultureInfo.InvariantCulture);
            widget.OnStandartClick = ClickStandardReward;
            // With the opening mission's point at sibling index 2, the reward goes to 3. Two
            // rewards opened by the same mission end up in reverse order, as the later one is also
            // put at 3 and pushes the first to 4. Without a visible point the reward stays where
            // it was.
            if (FindPoint(reward.openAfterMission) is { } after)
                widget.transform.SetSiblingIndex(after.transform.GetSiblingIndex() + 1);
            UpdateReward(widget, Game.Progress.MainMissionsData.GetReward(reward.indexReward));
        }
        for (var i = chapter.rewardAfterMissions.Count; i < _initedRewards.Count; i++)
            _initedRewards[i].Active = false;
    }

    /// <summary>
    /// Three states come from two flags: not open is visible but cannot be pressed, open and not
    /// taken can be pressed, and taken is hidden.
    /// </summary>
    private static void UpdateReward(GUIMapRewardItem widget, ProgressCokies.LevelBox box)
    {
        widget.Active = !box.takeStandart;
        widget.InteractebleStandart = box.open && !box.takeStandart;
        widget.RewardIsTokenStandart = box.takeStandart;
    }

    private void UpdateRewardInformation()
    {
        if (_chapterConfig == null)
            return;
        if (_isEvent)
        {
            // Both counts limit the loop, since the factory may have made fewer places than the
            // config has rewards.
            for (var i = 0; i < _chapterConfig.rewardAfterMissions.Count && i < _initiatedEventsRewards.Count; i++)
                UpdateReward(_initiatedEventsRewards[i], EventSave.GetReward(i));
            return;
        }
        for (var i = 0; i < _chapterConfig.rewardAfterMissions.Count && i < _initedRewards.Count; i++)
            UpdateReward(_initedRewards[i], Game.Progress.MainMissionsData.GetReward(_chapterConfig.rewardAfterMissions[i].indexReward));
    }

    // ----- a career event's map

    private void InitializeEventChapterMission()
    {
        // Has to come before EventConfig is read, which returns null while the flag is false.
        _isEvent = true;
        InitializationGameTypeMode(false);
        var chapter = EventConfig!;
        if (_eventName != null)
            _eventName.text = Convertors.Localize(chapter.eventName);
        // Opening the map once marks the event as seen in its record.
        var save = EventSave;
        if (!save.showEventOpen)
            save.showEventOpen = true;
        // Position of the current day's first mission among all the event's missions. With days of
        // 3 and 4 missions, the second mission of day two gets k = 3 + 1 = 4, the key of its
        // record in the save.
        var n = 0;
        var stages = 0;
        for (var d = 0; d < chapter.missionPackItem.Count; d++)
        {
            var pack = chapter.missionPackItem[d];
            var stage = StageAt(d);
            // With no header to be had the layout ends here. n then covers only the days laid out,
            // and the points beyond it are hidden below.
            if (stage == null)
                break;
            stages++;
            stage.transform.SetAsLastSibling();
            // The date is the start day at midnight plus pack.day days: an event started on a
            // Monday evening with pack.day 2 gives Wednesday at 00:00, not Wednesday evening.
            stage.InitializationStage(d + 1, save.dayPlay >= pack.day, save.timeStartEvent.Date.AddDays(pack.day), save.isStarted);
            stage.Active = true;
            var reached = save.dayPlay >= d;
            for (var j = 0; j < pack.missions.Count; j++)
            {
                var k = n + j;
                var point = EventPointAt(k);
                if (point == null)
                    break;
                // Header and points are moved to the end one after another, which leaves the strip
                // in the order header, its missions, next header, however the pooled objects stood
                // before.
                point.transform.SetAsLastSibling();
                var level = pack.missions[j].levelConfig;
                if (level == null)
                {
                    // The point is hidden but its position stays used. Skipping the position would
                    // give every later mission of the event its neighbour's record.
                    point.ActiveWindow = false;
                    continue;
                }
                var record = save.GetLevel(k);
                point.Initialization(level, record, k);
                point.OnClick = SelectEventMission;
                point.gameObject.name = "event mission " + (k + 1).ToString(CultureInfo.InvariantCulture);
                point.LockMission = !reached;
                point.OpenMission = reached;
                point.ActiveWindow = true;
                point.NewMission = record.newLevel && reached;
            }
            // Advances by the configured number of missions, even if some points could not be
            // made, so the positions still match the save.
            n += pack.missions.Count;
        }
        for (var i = stages; i < _initiatedStages.Count; i++)
            _initiatedStages[i].Active = false;
        for (var i = n; i < _eventItems.Count; i++)
            _eventItems[i].ActiveWindow = false;
        // Needs the points above, because a reward is placed by looking up the point of its
        // opening mission.
        InitializationEventReward();
        ChangeEventBackColor();
        _idSelection = SelectedFirstEventMission();
    }

    /// <summary>
    /// Gives the header at a position, making the missing ones up to it and keeping them for the
    /// next event. Null means the factory is missing or made nothing.
    /// </summary>
    private GUIEventMissionStage? StageAt(int position)
    {
        while (_initiatedStages.Count <= position)
        {
            var made = _eventStageFactory?.Invoke();
            if (made == null)
                return null;
            _initiatedStages.Add(made);
        }
        return _initiatedStages[position];
    }

    private GUIMapPointBase? EventPointAt(int position)
    {
        while (_eventItems.Count <= position)
        {
            var made = _eventPointFactory?.Invoke();
            if (made == null)
                return null;
            _eventItems.Add(made);
        }
        return _eventItems[position];
    }

    // The event's rewards, each right after the mission that opens it (by its position among the event's missions).
    private void InitializationEventReward()
    {
        var chapter = EventConfig!;
        var substitute = SCRSubstitudeConfig.Of(Game);
        var placed = 0;
        for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
        {
            while (_initiatedEventsRewards.Count <= i)
            {
                var made = _eventRewardFactory?.Invoke();
                if (made == null)
                    break;
                _initiatedEventsRewards.Add(made);
            }
            // The break inside the while leaves only that loop, so this check is what ends the
            // layout when no place could be made. The count in placed then tells which pooled
            // places to hide.
            if (_initiatedEventsRewards.Count <= i)
                break;
            placed++;
            var reward = chapter.rewardAfterMissions[i];
            var widget = _initiatedEventsRewards[i];
            // The id here is the reward's position i, not its indexReward as on a chapter's map.
            // RewardBox and ClickStandardReward expect the same kind of id.
            widget.Initialization(substitute?.ChangeReward(Game, reward) ?? reward, i);
            widget.gameObject.name = "Reward " + i.ToString(CultureInfo.InvariantCulture);
            widget.OnStandartClick = ClickStandardReward;
            if (FindEventPoint(reward.openAfterMission) is { } after)
                widget.transform.SetSiblingIndex(after.transform.GetSiblingIndex() + 1);
            UpdateReward(widget, EventSave.GetReward(i));
        }
        for (var i = placed; i < _initiatedEventsRewards.Count; i++)
            _initiatedEventsRewards[i].Active = false;
    }

    private void ChangeEventBackColor()
    {
        if (SCREventImageConfig.Of(Game)?.GetItem(_idChapter) is not { } look)
            return;
        foreach (var image in _changeColor)
            if (image != null)
                image.color = look.backgroundColor;
    }

    private GUIMapPointBase? FindEventPoint(int id)
    {
        // Hidden points keep the id of an earlier use, so an id alone could match a point left
        // from a longer event.
        foreach (var point in _eventItems)
            if (point.ActiveWindow && point.Id == id)
                return point;
        return null;
    }

    /// <summary>
    /// The first mission not won of the days the event has reached becomes current: chosen, shown in the briefing
    /// and scrolled to; an open reward not yet taken is offered first.
    /// </summary>
    public int SelectedFirstEventMission()
    {
        var chapter = EventConfig;
        if (chapter == null)
            return -1;
        var save = EventSave;
        var active = -1;
        SCRBaseLevelConfig? config = null;
        var n = 0;
        foreach (var pack in chapter.missionPackItem)
        {
            // Stops at the first day not reached, which relies on the packs being listed in rising
            // order of day.
            if (save.dayPlay < pack.day)
                break;
            for (var j = 0; j < pack.missions.Count; j++)
            {
                if (!save.GetLevel(n + j).won)
                {
                    active = n + j;
                    config = pack.missions[j].levelConfig;
                    break;
                }
            }
            // The break in the inner loop leaves only the day's missions; this one stops the
            // search through the days.
            if (active != -1)
                break;
            n += pack.missions.Count;
        }
        var position = -1;
        if (active != -1)
        {
            _briefingInfo?.InitializationBriefing(config, save.GetLevel(active), true);
            SelectMission(active);
            for (var i = 0; i < _eventItems.Count; i++)
            {
                if (_eventItems[i].ActiveWindow && _eventItems[i].Id == active)
                {
                    position = i;
                    break;
                }
            }
        }
        else
        {
            SelectMission(-1);
            if (_briefingInfo != null)
                _briefingInfo.Active = false;
        }
        // Runs after the mission was chosen, so a waiting reward replaces the mission's briefing
        // and highlight. The mission is still returned and stays in _idSelection.
        for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
        {
            var box = save.GetReward(i);
            if (box.open && !box.takeStandart)
            {
                FocusReward(i);
                return active;
            }
        }
        if (position != -1)
            StartWaitAndScroll(position);
        return active;
    }

    /// <summary>A point of the event chosen: it fills the briefing (a day not reached yet is not chosen).</summary>
    public void SelectEventMission(SCRBaseLevelConfig? config, ProgressCokies.Level save, int id)
    {
        // A position with no visible point passes this check; only a point that is found and
        // locked refuses the choice.
        if (FindEventPoint(id) is { LockMission: true })
            return;
        _isTutorial = false;
        _idSelection = id;
        _briefingInfo?.InitializationBriefing(config, save, true);
        SelectMission(id);
    }

    /// <summary>A keyboard or pad player finds the reward the briefing offers selected, else the chosen mission.</summary>
    public override Quillo.Engine.UI.Selectable? DefaultSelection
    {
        get
        {
            // The offered id can outlive its reward, since SelectMission(-1) does not clear it.
            // The Active test below skips a place whose reward was taken, and the search falls
            // through to the chosen point.
            if (_offeredReward >= 0)
            {
                var rewards = _isEvent ? _initiatedEventsRewards : _initedRewards;
                foreach (var widget in rewards)
                    if (widget.Active && widget.ID == _offeredReward && widget.Standart?._btnClick is { } take && take.gameObject.activeInHierarchy)
                        return take;
            }
            foreach (var point in _isEvent ? _eventItems : _initedPoint)
                if (point.ActiveWindow && point.Selection && point._btn is { } button)
                    return button;
            return null;
        }
    }

    public override void SelectMission(int id)
    {
        // Choosing a real mission withdraws the reward offer. A negative id leaves it alone,
        // because FocusReward stores the offer first and then calls this with -1 to clear the
        // highlight.
        if (id >= 0)
            _offeredReward = -1;
        if (!_isEvent)
        {
            base.SelectMission(id);
            return;
        }
        foreach (var point in _eventItems)
            point.Selection = point.Id == id;
    }

    /// <summary>
    /// On an event's map the argument is used as an index into _eventItems, and an index out of
    /// range is ignored. SelectedFirstEventMission therefore passes on the position it found in the
    /// list.
    /// </summary>
    public override void ChangeScrollPosition(int selectedMissionId, bool immediate)
    {
        if (!_isEvent)
        {
            base.ChangeScrollPosition(selectedMissionId, immediate);
            return;
        }
        var scroll = _eventScroll ?? _scroll;
        if (selectedMissionId < 0 || selectedMissionId >= _eventItems.Count || scroll == null)
            return;
        // The first mission of a day is shown with its day's header before it.
        var target = _eventItems[selectedMissionId].gameObject;
        // A header directly before the point in sibling order belongs to its day: a header at 4
        // and a point at 5 scroll to the header, while a point at 6 is scrolled to itself.
        foreach (var stage in _initiatedStages)
            if (stage.Active && stage.transform.GetSiblingIndex() == target.transform.GetSiblingIndex() - 1)
                target = stage.gameObject;
        var rect = Quillo.Engine.UI.RectTransform.Of(target);
        var position = rect.anchoredPosition;
        // Horizontally the target is half the width minus the position: an item 200 wide at x 700
        // gives 100 - 700 = -600.
        scroll.ChangeScrollToPosition(new Vector2(rect.sizeDelta.X * 0.5f - position.X, -position.Y), immediate);
    }

    /// <summary>Every mission won and every reward along the chapter taken.</summary>
    public bool CompleteChapter
    {
        // AfterClaim closes the map when this turns true. Rewards count as well as missions, so a
        // chapter with all its missions won stays open while a reward is left.
        get
        {
            if (_chapterConfig == null)
                return false;
            if (EventConfig is { } chapter)
            {
                var save = EventSave;
                var missions = chapter.AllChapterEventMission.Count;
                for (var i = 0; i < missions; i++)
                    if (!save.GetLevel(i).won)
                        return false;
                for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
                    if (!save.GetReward(i).takeStandart)
                        return false;
                return true;
            }
            var stored = Game.Progress.MainMissionsData;
            foreach (var mission in _chapterConfig.missions)
                if (!stored.GetLevel(mission.idMission).won)
                    return false;
            foreach (var reward in _chapterConfig.rewardAfterMissions)
                if (!stored.GetReward(reward.indexReward).takeStandart)
                    return false;
            return true;
        }
    }

    /// <summary>The first reward of the chapter open and not yet taken, or -1 (a reward without an index stops the search).</summary>
    private int WaitingReward()
    {
        foreach (var reward in _chapterConfig?.rewardAfterMissions ?? new List<LevelReward>())
        {
            var box = Game.Progress.MainMissionsData.GetReward(reward.indexReward);
            if (box.open && !box.takeStandart)
                return reward.indexReward;
        }
        return -1;
    }

    // A reward waiting to be taken: the strip goes to it, no mission is chosen and the briefing offers to take it.
    private IEnumerator WaitLoadRewardScrollPosition(int idReward)
    {
        // The place is looked up after one frame and measured two frames later, so that changes
        // made to the strip while the map opens are already in its size and position.
        yield return null;
        GUIMapRewardItem? found = null;
        if (_isEvent)
            found = idReward >= 0 && idReward < _initiatedEventsRewards.Count ? _initiatedEventsRewards[idReward] : null;
        else
            foreach (var widget in _initedRewards)
                if (widget.Active && widget.ID == idReward)
                    found = widget;
        var scroll = _isEvent ? _eventScroll ?? _scroll : _scroll;
        if (found != null && scroll != null)
        {
            yield return null;
            yield return null;
            var rect = Quillo.Engine.UI.RectTransform.Of(found.gameObject);
            scroll.ChangeScrollToPosition(new Vector2(rect.rect.width * 0.5f - rect.anchoredPosition.X, rect.anchoredPosition.Y), true);
        }
    }

    private void FocusReward(int idReward)
    {
        // Order matters: the offer is stored before the highlight is cleared, and the briefing is
        // filled last so that its button takes this reward.
        _offeredReward = idReward;
        SelectMission(-1);
        _briefingInfo?.InitializationBriefingReward(() => ClickStandardReward(idReward));
        // An inactive controller cannot run the coroutine, so only the scroll is skipped; the
        // offer itself is already set up.
        if (isActiveAndEnabled)
            StartCoroutine(WaitLoadRewardScrollPosition(idReward));
    }

    /// <summary>Takes the chapter's reward <paramref name="id"/> when it is open and not yet taken.</summary>
    public void ClickStandardReward(int id)
    {
        // On an event's map the id is a position and must lie within the reward list. On a
        // chapter's it is an indexReward, and an unknown one ends at the null check below.
        if (_chapterConfig == null || (_isEvent && (id < 0 || id >= _chapterConfig.rewardAfterMissions.Count)))
            return;
        var reward = _chapterConfig.GetReward(id);
        if (reward == null)
            return;
        var box = RewardBox(id);
        // Checked again at the click, because both the place on the strip and the button in the
        // briefing lead here.
        if (!box.open || box.takeStandart)
            return;
        var shown = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, reward) ?? reward;
        GetMyReward(shown.standartReward, id);
        Game.Contexts.ui.CreateEntity().isCentralizePackMissions = true;
    }

    private void GetMyReward(LevelReward.LevelRewardType reward, int id)
    {
        // Stored before any branch, since both claim methods read it, whether they are called at
        // once or later from the pop-up.
        _idUpdateAfterClaimReward = id;
        switch (reward.reward)
        {
            case LevelBoxReward chest:
                // Taken as the chest opens, so leaving the chest screen cannot lose it.
                RewardSavedAndUpdate(id);
                Game.Progress.Save();
                TournamentClaims.Chest(Game, chest.typeBox);
                break;
            case LevelBasicReward basic when _rewardWindowItem != null && basic.Reward is { } first:
                _rewardWindowItem.Init();
                _rewardWindowItem.OnClaim = (_, _) => ClaimReward(basic);
                // The window presents the first item with its amount and the others as text: of
                // three items, one is shown large and two are described.
                _rewardWindowItem.Init(first.reward, first.value,
                    Quillo.Features.Tournaments.TournamentRewardText.Describe(basic.items.Skip(1)));
                break;
            case LevelBasicReward basic:
                ClaimReward(basic);
                break;
            case LevelCosmeticReward cosmetic when _rewardWindowItem != null:
                // A flag or a skin is shown with its picture and its car before it is taken, as coins are.
                _rewardWindowItem.Init();
                _rewardWindowItem.OnClaim = (_, _) => ClaimCosmetic(cosmetic);
                _rewardWindowItem.InitCosmetic(cosmetic.reward, cosmetic.carID >= 0
                    ? Convertors.Localize("For the *").Replace("*", Quillo.Features.Tournaments.GUIEndlessItems.CarName(Game, cosmetic.carID), StringComparison.Ordinal)
                    : string.Empty);
                break;
            case LevelCosmeticReward cosmetic:
                ClaimCosmetic(cosmetic);
                break;
        }
    }

    private void ClaimCosmetic(LevelCosmeticReward reward)
    {
        // The callback is dropped before anything is granted, and the record is checked after it,
        // so a repeated claim from the window gives nothing more.
        if (_rewardWindowItem != null)
            _rewardWindowItem.OnClaim = null;
        if (RewardBox(_idUpdateAfterClaimReward).takeStandart)
            return;
        RewardsController.TakeCustomization(Game, reward.reward, reward.carID);
        AfterClaim();
    }

    private void ClaimReward(LevelBasicReward reward)
    {
        if (_rewardWindowItem != null)
            _rewardWindowItem.OnClaim = null;
        var box = RewardBox(_idUpdateAfterClaimReward);
        if (box.takeStandart)
            return;
        // All items of the reward are granted, not only the one the window presented, and the
        // record is marked taken afterwards in AfterClaim.
        foreach (var item in reward.items)
            RewardsController.TakeReward(Game, item.reward, item.value, "win");
        AfterClaim();
    }

    private void AfterClaim()
    {
        // The record is marked before saving, so the granted items and the taken flag go into the
        // same save.
        RewardSavedAndUpdate(_idUpdateAfterClaimReward);
        Game.Progress.Save();
        if (CompleteChapter)
            OnBackClick();
    }

    /// <summary>
    /// Marks the reward and brings the map up to date. The flag must be set before the selection
    /// runs, or the search would find the same reward waiting and offer it again. The briefing is
    /// hidden first because the selection may fill it anew with the next reward or mission.
    /// </summary>
    private void RewardSavedAndUpdate(int id)
    {
        if (_briefingInfo != null)
            _briefingInfo.Active = false;
        RewardBox(id).takeStandart = true;
        UpdateRewardInformation();
        _idSelection = _isEvent ? SelectedFirstEventMission() : SelectedFirstMission();
    }

    /// <summary>The first mission not won becomes current: chosen, shown in the briefing and scrolled to.</summary>
    public override int SelectedFirstMission()
    {
        var chapter = _chapterConfig;
        if (chapter == null)
            return -1;
        var active = -1;
        SCRBaseLevelConfig? config = null;
        foreach (var mission in chapter.missions)
        {
            if (!Game.Progress.MainMissionsData.GetLevel(mission.idMission).won)
            {
                active = mission.idMission;
                config = mission.levelConfig;
                break;
            }
        }
        // Searched for even when every mission is won, as the last rewards can still be waiting
        // then.
        var waiting = WaitingReward();
        if (active == -1)
        {
            SelectMission(-1);
            if (waiting != -1)
                FocusReward(waiting);
            return -1;
        }
        // If a reward waits, FocusReward clears this highlight again, but the mission's id is
        // still returned, so the caller keeps it as the current selection.
        SelectMission(active);
        if (waiting != -1)
        {
            FocusReward(waiting);
            return active;
        }
        // The scroll needs the point's index in the list, while active is a mission id. When no
        // visible point carries that id, neither the briefing nor the scroll is touched.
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
        _briefingInfo?.InitializationBriefing(config, Game.Progress.MainMissionsData.GetLevel(active), false);
        StartWaitAndScroll(position);
        return active;
    }

    public void ClickToMission(SCRBaseLevelConfig? config, ProgressCokies.Level save, int idMission)
    {
        if (FindPoint(idMission) is { LockMission: true })
            return;
        _isTutorial = false;
        _idSelection = idMission;
        // Looking at a mission is enough to end its state as new; it need not be started.
        save.newLevel = false;
        _briefingInfo?.InitializationBriefing(config, save, false);
        SelectMission(idMission);
    }

    private bool IsLocked(ProgressCokies.Level save)
    {
        // A mission counts as locked when a visible locked point either has the selected id or
        // holds this very record object. The second test catches a start asked for with a record
        // that is not the current selection.
        foreach (var point in _isEvent ? _eventItems : _initedPoint)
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

    /// <summary>
    /// Widgets are hidden, not destroyed, so the pools can serve the next map. Both kinds of map
    /// are cleared whatever _isEvent says, since the other kind may have been shown before.
    /// </summary>
    public override void CloseMission()
    {
        _offeredReward = -1;
        base.CloseMission();
        foreach (var widget in _initedRewards)
            if (widget.Active)
                widget.Active = false;
        foreach (var point in _eventItems)
            point.ActiveWindow = false;
        foreach (var stage in _initiatedStages)
            stage.Active = false;
        foreach (var widget in _initiatedEventsRewards)
            if (widget.Active)
                widget.Active = false;
    }

    public override void StartMission(SCRBaseLevelConfig? config, ProgressCokies.Level? save)
    {
        if (save == null || _chapterConfig == null)
            return;
        // A locked point's mission is never started, whatever asked for it.
        if (IsLocked(save))
            return;
        save.newLevel = false;
        // Comes before the writes below, so that clearing cannot touch the mission they record.
        CrossmenuController.ClearGlobalState(Game);
        var contexts = Game.Contexts;
        var global = contexts.global;
        if (config == null)
            Debug.LogError("Config null");
        global.ReplaceMissionAndSave(config, save);
        if (_isEvent)
        {
            // An event's mission is recorded as the event and the position within it, a chapter's
            // further down by its idMission alone. Both then lead to the garage.
            global.ReplaceCareerEvent(_idChapter, _idSelection);
            Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
            contexts.ui.CreateEntity().isMainMissionClick = true;
            return;
        }
        if (_isTutorial)
        {
            global.ReplaceTutorial(_idSelection);
            if (config?.sceneName is { Length: > 0 } scene)
                Quillo.Shared.Core.GameController.SceneLoader(scene, true);
            return;
        }
        global.ReplaceMainMission(_idSelection);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isMainMissionClick = true;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var ui = Game.Contexts.ui;
        // A career event's map goes back to the screen it was opened from (the list of events when it was opened on
        // return from a race), a chapter's to the chapters.
        if (_isEvent && ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 })
        {
            CrossmenuController.GoBack(Game);
        }
        else
        {
            // With the chapters at the bottom of the back stack and the chapter selection on top,
            // back becomes Map and that entry is popped, leaving the chapters for the next step
            // back.
            var back = _isEvent ? CrossmenuController.ETypeCrossmenu.CareerEventWindow : CrossmenuController.ETypeCrossmenu.MainMission;
            // A map opened from the chapter selection goes back to it.
            if (!_isEvent && ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } from && from.Peek() == CrossmenuController.ETypeCrossmenu.Map)
                back = CrossmenuController.ETypeCrossmenu.Map;
            // The screen the map was opened from is on the back stack: going back to it takes it off, or every visit
            // of a map would leave one more step for the back key to walk through.
            if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack && stack.Peek() == back)
                stack.Pop();
            Helper.ChangeCrossmenuState(ui, back, false);
        }
        // Comes last, once the screen has been changed. With the choice gone,
        // InitializationMission shows no map until a chapter or event is chosen again.
        if (ui.hasSelectedMainMissionChapter)
            ui.RemoveSelectedMainMissionChapter();
    }
}
