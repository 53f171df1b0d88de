using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Tutorial;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// Every chapter on one strip, opened from the career: the training races, each career chapter and each career event
/// as a card. A first press on a card selects it and slides its folder open to show its missions; a second press
/// on the selected card, or the play button, opens it: a chapter's or event's map, or the first training race. A
/// mission in an open folder is chosen by a press and started by a second one (or the play button). A chapter the
/// player's level does not reach stays shut and its card says why.
/// </summary>
public sealed class GUIChapterController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>One career chapter's card and its folder of missions.</summary>
    public sealed class ChapterItems
    {
        public int idChapter;
        public int packId;
        public GUIChapterItem? chapter;
        public GUIMainMissionFolder? folder;
    }

    /// <summary>One career event's card.</summary>
    public sealed class ChapterEventItem
    {
        public int idChapter;
        public int packId;
        public GUIChapterEventItem? chapterItem;
    }

    /// <summary>The training races' card and its folder.</summary>
    public sealed class ChapterTutorialItem
    {
        public GUIChapterTutorialItem? item;
        public GUITutorialFolder? folder;
    }

    public List<ChapterItems> _chapterItems = new();
    public List<ChapterEventItem> _chapterEventItems = new();
    public GUIChaptersMissionProgress? _chapterProgress;
    public Button? _btnPlay;
    public Text? _playText;
    public ChapterTutorialItem _tutorialItem = new();
    public ScrollRect? _scroll;
    public GUIChaptersObserver? _observer;

    /// <summary>Makes one more career chapter's card with its folder (the scene's templates), and one more event card.</summary>
    public Func<(GUIChapterItem Card, GUIMainMissionFolder Folder)>? _chapterFactory;
    public Func<GUIChapterEventItem>? _eventFactory;

    /// <summary>Takes the parts its builder made, and how it makes each further chapter's and event's card.</summary>
    public void Setup(GUIChaptersMissionProgress? chapterProgress, ScrollRect? scroll, GUIChaptersObserver? observer,
        Func<(GUIChapterItem Card, GUIMainMissionFolder Folder)>? chapterFactory, Func<GUIChapterEventItem>? eventFactory,
        Button? btnPlay, Text? playText)
    {
        _chapterProgress = chapterProgress;
        _scroll = scroll;
        _observer = observer;
        _chapterFactory = chapterFactory;
        _eventFactory = eventFactory;
        _btnPlay = btnPlay;
        _playText = playText;
    }

    private SCRChapterItemConfig? _selectedChapter;
    private SCREventChapterItemConfig? _selectedEvent;
    private bool _isTutorial;
    private GUIMapPointBase? _selectedPoint;
    private bool _selectedFromTutorial;
    private bool _built;
    private SceneObject? _followed;

    public IReadOnlyList<ChapterItems> Items => _chapterItems;

    public IReadOnlyList<ChapterEventItem> EventItems => _chapterEventItems;

    public SCRChapterItemConfig? SelectedChapterConfig => _selectedChapter;

    public SCREventChapterItemConfig? SelectedEventConfig => _selectedEvent;

    public bool TutorialSelected => _isTutorial;

    /// <summary>The mission chosen in an open folder, if any.</summary>
    public GUIMapPointBase? SelectedMission => _selectedPoint;

    public override void Init()
    {
        base.Init();
        if (_built)
            return;
        _built = true;
        _btnPlay?.onClick.AddListener(SelectedChapter);
        InitializationTutorial();
        InitializationChapters();
        InitializationEvent();
        _observer?.RebuildCaches();
    }

    private void InitializationTutorial()
    {
        if (_tutorialItem.item is { } card)
        {
            card.Bind();
            card.OnSelectedChapteer = SelecteTutorialItem;
        }
        if (_tutorialItem.folder is { } folder)
        {
            folder.OnClickToMission = (config, save, id) => ClickToMission(folder, config, save, id);
            folder.OnClickToReward = ClickTutorialReward;
        }
    }

    /// <summary>
    /// Takes the training's reward <paramref name="id"/>, which opens once every lesson is won: nowhere else offers it.
    /// </summary>
    public void ClickTutorialReward(int id)
    {
        var rewards = SCRAllTutorialConfig.Of(Game)?.rewards;
        if (rewards == null || id < 0 || id >= rewards.Count)
            return;
        var box = Game.Progress.TutorialMissionsData.GetReward(id);
        if (!box.open || box.takeStandart)
            return;
        var reward = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, rewards[id]) ?? rewards[id];
        // Booked taken before it is paid, so that a second press cannot pay it twice.
        box.takeStandart = true;
        switch (reward.standartReward.reward)
        {
            case LevelBasicReward basic:
                foreach (var item in basic.items)
                    RewardsController.TakeReward(Game, item.reward, item.value, "win");
                break;
            case LevelBoxReward chest:
                Quillo.Features.Tournaments.TournamentClaims.Chest(Game, chest.typeBox);
                break;
            case LevelCosmeticReward cosmetic:
                RewardsController.TakeCustomization(Game, cosmetic.reward, cosmetic.carID);
                break;
        }
        Game.Progress.Save();
        _tutorialItem.folder?.DisableReward(id);
    }

    private void InitializationChapters()
    {
        var config = SCRMainMissionConfig.Of(Game);
        if (config == null || _chapterFactory == null)
            return;
        for (var pack = 0; pack < config.chapterMissionPack.Count; pack++)
        {
            foreach (var career in config.chapterMissionPack[pack].careerItems)
            {
                if (career.chapterType != SCRMainMissionConfig.ETypeChapter.careerChapter || career.chapterConfig is not { } chapter)
                    continue;
                var (card, folder) = _chapterFactory();
                card._chapterConfig = chapter;
                card.OnSelectedChapteer = SelectedItem;
                card.OnClickToLockChapter = ClickToLockChapter;
                folder.OnClickToMission = (cnf, save, id) => ClickToMission(folder, cnf, save, id);
                // A reward is taken on the chapter's map, which points at the reward waiting there.
                folder.OnClickToReward = _ => OpenChapter(chapter);
                _chapterItems.Add(new ChapterItems { idChapter = chapter.idChapter, packId = pack, chapter = card, folder = folder });
            }
        }
    }

    private void InitializationEvent()
    {
        if (SCREventsConfig.Of(Game) is not { } events || _eventFactory == null)
            return;
        foreach (var chapter in events.chapterItems)
        {
            if (chapter == null)
                continue;
            var item = _eventFactory();
            item.OnSelectedChapteer = SelectEvent;
            item.Initialization(chapter);
            _chapterEventItems.Add(new ChapterEventItem { idChapter = chapter.idChapter, chapterItem = item });
        }
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                EnableChapterWindow();
            else if (was && !value)
                DisableChapterWindows();
        }
    }

    /// <summary>The card a keyboard or pad player starts on: the chapter to play now, else the training card.</summary>
    public override Selectable? DefaultSelection
    {
        get
        {
            foreach (var item in _chapterItems)
                if (item.chapter is { IsOpenForPlayer: true, CompleteChapter: false, _selectBtn: { } button })
                    return button;
            return _tutorialItem.item?._btnSelect;
        }
    }

    private void EnableChapterWindow()
    {
        CheckAndOpenEvent();
        foreach (var item in _chapterItems)
        {
            item.chapter?.UpdateInformation();
            if (item.folder != null && item.chapter?.Item is { } chapter)
                item.folder.Initialization(Levels(chapter), chapter.rewardAfterMissions, FirstMission(chapter), chapter.needPlayLevel, chapter.idChapter);
        }
        if (_tutorialItem.folder is { } tutorial && SCRAllTutorialConfig.Of(Game) is { } lessons)
        {
            var levels = new List<SCRBaseLevelConfig?>();
            foreach (var lesson in lessons.tutorialLevels)
                levels.Add(lesson.config);
            tutorial.Initialization(levels, lessons.rewards, 0, 0, 0);
        }
        _chapterProgress?.Initialization();
        CheckAndOpenEvent();
        foreach (var item in _chapterEventItems)
            item.chapterItem?.UpdateInformation();
        DisableChapterWindows();
        if (_scroll?.content is { } content)
            content.anchoredPosition = new System.Numerics.Vector2(0f, content.anchoredPosition.Y);
    }

    private static List<SCRBaseLevelConfig?> Levels(SCRChapterItemConfig chapter)
    {
        var levels = new List<SCRBaseLevelConfig?>();
        foreach (var mission in chapter.missions)
            levels.Add(mission.levelConfig);
        return levels;
    }

    private static int FirstMission(SCRChapterItemConfig chapter) => chapter.missions.Count > 0 ? chapter.missions[0].idMission : 0;

    // An event that has opened but has not been started begins at its first play day.
    private void CheckAndOpenEvent()
    {
        foreach (var item in _chapterEventItems)
        {
            if (item.chapterItem?.Item is not { } chapter || !Helper.GameEventOpen(Game, chapter))
                continue;
            var save = Game.Progress.ChapterEventsData.GetEvent(chapter.idChapter);
            if (!save.isStarted)
                save.dayPlay = 0;
        }
    }

    private void DisableChapterWindows()
    {
        foreach (var item in _chapterItems)
        {
            if (item.chapter != null)
                item.chapter.SelectedObject = false;
            item.folder?.ChangeSlider(false);
        }
        foreach (var item in _chapterEventItems)
            if (item.chapterItem != null)
                item.chapterItem.SelectedObject = false;
        if (_tutorialItem.item != null)
            _tutorialItem.item.ActiveSelected = false;
        _tutorialItem.folder?.ChangeSlider(false);
        _btnPlay?.gameObject.SetActive(false);
        _selectedChapter = null;
        _selectedEvent = null;
        _isTutorial = false;
        ChooseMission(null, false);
    }

    /// <summary>Selects a chapter's card and opens its folder; a press on the selected card opens the chapter.</summary>
    public void SelectedItem(SCRChapterItemConfig item)
    {
        _isTutorial = false;
        _selectedEvent = null;
        _selectedChapter = item;
        ChooseMission(null, false);
        foreach (var card in _chapterEventItems)
            if (card.chapterItem != null)
                card.chapterItem.SelectedObject = false;
        var again = false;
        GUIMapFolderBase? folder = null;
        foreach (var card in _chapterItems)
        {
            if (card.chapter == null)
                continue;
            var mine = card.chapter.Item == item;
            if (mine && card.chapter.SelectedObject)
                again = true;
            card.chapter.SelectedObject = mine;
            if (mine)
                folder = card.folder;
        }
        if (_tutorialItem.item != null)
            _tutorialItem.item.ActiveSelected = false;
        ShowPlay("Open chapter");
        if (again)
            SelectedChapter();
        else
            OpenFolder(folder);
    }

    /// <summary>Selects an event's card; a press on the selected card opens the event.</summary>
    public void SelectEvent(SCREventChapterItemConfig item)
    {
        _isTutorial = false;
        _selectedChapter = null;
        _selectedEvent = item;
        ChooseMission(null, false);
        foreach (var card in _chapterItems)
            if (card.chapter != null)
                card.chapter.SelectedObject = false;
        // Only one card shows as chosen, so that the play button's target is never in doubt.
        if (_tutorialItem.item != null)
            _tutorialItem.item.ActiveSelected = false;
        var again = false;
        foreach (var card in _chapterEventItems)
        {
            if (card.chapterItem == null)
                continue;
            var mine = card.chapterItem.Item == item;
            if (mine && card.chapterItem.SelectedObject)
                again = true;
            card.chapterItem.SelectedObject = mine;
        }
        ShowPlay("Open event");
        if (again)
            SelectedChapter();
        else
            OpenFolder(null);
    }

    /// <summary>Selects the training card and opens its folder; a press on the selected card starts the first lesson.</summary>
    public void SelecteTutorialItem()
    {
        var again = _isTutorial && _tutorialItem.item is { ActiveSelected: true };
        _isTutorial = true;
        _selectedChapter = null;
        _selectedEvent = null;
        ChooseMission(null, false);
        if (_tutorialItem.item != null)
            _tutorialItem.item.ActiveSelected = true;
        foreach (var card in _chapterItems)
            if (card.chapter != null)
                card.chapter.SelectedObject = false;
        foreach (var card in _chapterEventItems)
            if (card.chapterItem != null)
                card.chapterItem.SelectedObject = false;
        ShowPlay("Play lesson");
        if (again)
            SelectedChapter();
        else
            OpenFolder(_tutorialItem.folder);
    }

    // One folder open at a time: the chosen card's slides open, the others shut.
    private void OpenFolder(GUIMapFolderBase? open)
    {
        foreach (var item in _chapterItems)
            if (item.folder != null && item.folder != open)
                item.folder.CheckAndCloseAllMission();
        if (_tutorialItem.folder is { } tutorial && tutorial != open)
            tutorial.CheckAndCloseAllMission();
        if (open?._sliderMainMission is { Opened: false } slider)
            slider.ClickToObject();
    }

    /// <summary>A press on a mission in an open folder: the first chooses it, a second on the same one starts it.</summary>
    public void ClickToMission(GUIMapFolderBase folder, SCRBaseLevelConfig? config, ProgressCokies.Level save, int id)
    {
        GUIMapPointBase? point = null;
        foreach (var item in folder.Items)
            if (item.ActiveWindow && item.Id == id && ReferenceEquals(item.Save, save))
                point = item;
        if (point == null || point.LockMission)
            return;
        var fromTutorial = folder is GUITutorialFolder;
        if (ReferenceEquals(point, _selectedPoint))
        {
            StartMission();
            return;
        }
        ChooseMission(point, fromTutorial);
        ShowPlay(fromTutorial ? "Play lesson" : "Start");
    }

    private void ChooseMission(GUIMapPointBase? point, bool fromTutorial)
    {
        if (_selectedPoint != null && !_selectedPoint.isDestroyed)
            _selectedPoint.Selection = false;
        _selectedPoint = point;
        _selectedFromTutorial = fromTutorial;
        if (point != null)
            point.Selection = true;
    }

    private void ShowPlay(string key)
    {
        _btnPlay?.gameObject.SetActive(true);
        if (_playText != null)
            _playText.text = Convertors.Localize(key);
    }

    // The hint names the level that opens the chapter of the mission it is given: the chapter's own first mission.
    private void ClickToLockChapter(SCRChapterItemConfig item) =>
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(System.Numerics.Vector3.Zero,
            SCRRaceHelpConfig.ETypeHelp.LevelLocked, FirstMission(item), item.needPlayLevel);

    /// <summary>The play button: starts the chosen mission, or opens the selected card.</summary>
    public void SelectedChapter()
    {
        if (_selectedPoint != null)
        {
            StartMission();
            return;
        }
        var contexts = Game.Contexts;
        if (_isTutorial)
        {
            CrossmenuController.ClearGlobalState(Game);
            TutorialProgress.Load(Game, contexts.global, 0);
            return;
        }
        if (_selectedEvent is { } chapterEvent)
        {
            contexts.ui.ReplaceSelectedMainMissionChapter(chapterEvent.idChapter, chapterEvent);
            Helper.ChangeCrossmenuState(contexts.ui, ETypeCrossmenu.ChapterMissions, true);
            Game.Progress.ChapterEventsData.GetEvent(chapterEvent.idChapter).isNew = false;
            return;
        }
        if (_selectedChapter is { } chapter)
            OpenChapter(chapter);
    }

    private void OpenChapter(SCRChapterItemConfig chapter)
    {
        // A chapter above the player's level never opens, whatever pressed for it.
        if (Game.Progress.IsOpen && Game.Progress.ProgressData.PlayerLvl < chapter.needPlayLevel)
        {
            Debug.Log("[GUIChapterController]: chapter " + (chapter.idChapter + 1) + " needs level " + chapter.needPlayLevel);
            return;
        }
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedMainMissionChapter(chapter.idChapter, chapter);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ChapterMissions, true);
        Game.Progress.MainMissionsData.chapters.GetChapter(chapter.idChapter).isNew = false;
    }

    // The chosen mission goes to the garage to race, as a chapter map's start does; a lesson loads at once.
    private void StartMission()
    {
        if (_selectedPoint is not { Save: { } save } point || point.LockMission)
            return;
        var contexts = Game.Contexts;
        CrossmenuController.ClearGlobalState(Game);
        if (_selectedFromTutorial)
        {
            TutorialProgress.Load(Game, contexts.global, point.Id);
            return;
        }
        save.newLevel = false;
        contexts.global.ReplaceMissionAndSave(point.Config, save);
        contexts.global.ReplaceMainMission(point.Id);
        if (_chapterItems.Find(c => c.folder != null && c.folder.Items.Contains(point))?.chapter?.Item is { } chapter)
            contexts.ui.ReplaceSelectedMainMissionChapter(chapter.idChapter, chapter);
        Helper.ChangeCrossmenuState(contexts.ui, ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isMainMissionClick = true;
    }

    // The strip follows the keys: the card or mission they reach is scrolled into view.
    protected override void Update()
    {
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (selected == _followed || selected == null || _scroll?.content is not { } content || _scroll.viewport is not { } viewport)
        {
            _followed = selected;
            return;
        }
        _followed = selected;
        if (!selected.transform.IsChildOf(content.transform) || selected.GetComponent<RectTransform>() is not { } rect)
            return;
        var view = viewport.worldRect;
        var item = rect.worldRect;
        const float margin = 24f;
        var shift = 0f;
        if (item.x < view.x + margin)
            shift = view.x + margin - item.x;
        else if (item.x + item.width > view.x + view.width - margin)
            shift = view.x + view.width - margin - (item.x + item.width);
        if (shift == 0f)
            return;
        var least = MathF.Min(0f, viewport.rect.width - content.rect.width);
        _scroll.StopMovement();
        content.anchoredPosition = new System.Numerics.Vector2(Math.Clamp(content.anchoredPosition.X + shift, least, 0f), content.anchoredPosition.Y);
    }

    /// <summary>Back to the career the window was opened from; a mission chosen for a race is forgotten.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        var contexts = Game.Contexts;
        var ui = contexts.ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack && stack.Peek() == ETypeCrossmenu.MainMission)
            stack.Pop();
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.MainMission, false);
        if (contexts.global.hasMainMission) contexts.global.RemoveMainMission();
        if (contexts.global.hasCareerEvent) contexts.global.RemoveCareerEvent();
    }
}
