using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Widgets;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// The career: one sideways strip of every stage in order, each with a label of what of it is won and one item per
/// chapter (career chapters, boss fights, cars to take, events). A tap on an open item opens its chapter's map, the
/// boss window, the garage with the car to open, or the event; a tap on a shut one says why. Each time it shows, the
/// strip moves to the chapter to play now, and after a boss race the boss window opens again.
/// </summary>
public sealed class CareerController : GUIModalWindow, IAnyGUITutorialCompleteListener, IGUITutorialClosedListener,
    IAnyPlayerStarChangeValueListener, IAnyGUIUpdateInterfaceListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    /// <summary>Makes one more item of a kind (the scene's templates).</summary>
    private Func<ETypeChapter, CareerItemBase>? _itemFactory;

    /// <summary>Makes the spacer before a stage and the stage's label.</summary>
    private Func<SceneObject>? _spaceFactory;
    private Func<CareerChapterInfoItem>? _chapterInfoFactory;

    public CareerTutorialChapter? _tutorialChapter { get; private set; }
    public GUIChapterNotXpWindow? _notXp { get; private set; }
    public CareerBossMissionWindow? _bossWindow;
    public ScrollRect? _scroll { get; private set; }

    /// <summary>Opens the chapter selection; Enter presses it while the keys are on it.</summary>
    public Button? _btnAllChapters { get; private set; }

    /// <summary>
    /// Hands the career its All chapters button, the strip's scroll, the training card, the makers of a spacer, of a
    /// stage's label and of a card of each kind, and its two windows (not enough level, the boss fight).
    /// </summary>
    public void Setup(Button btnAllChapters, ScrollRect scroll, CareerTutorialChapter tutorialChapter, Func<SceneObject> spaceFactory,
        Func<CareerChapterInfoItem> chapterInfoFactory, Func<ETypeChapter, CareerItemBase> itemFactory, GUIChapterNotXpWindow notXp,
        CareerBossMissionWindow bossWindow)
    {
        _btnAllChapters = btnAllChapters ?? throw new ArgumentNullException(nameof(btnAllChapters));
        _scroll = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _tutorialChapter = tutorialChapter ?? throw new ArgumentNullException(nameof(tutorialChapter));
        _spaceFactory = spaceFactory ?? throw new ArgumentNullException(nameof(spaceFactory));
        _chapterInfoFactory = chapterInfoFactory ?? throw new ArgumentNullException(nameof(chapterInfoFactory));
        _itemFactory = itemFactory ?? throw new ArgumentNullException(nameof(itemFactory));
        _notXp = notXp ?? throw new ArgumentNullException(nameof(notXp));
        _bossWindow = bossWindow ?? throw new ArgumentNullException(nameof(bossWindow));
    }

    private readonly List<CareerItemBase> _items = new();
    private readonly List<CareerItemBase> _sortedItems = new();
    private readonly List<SceneObject> _spaces = new();
    private readonly List<CareerChapterInfoItem> _chaptersInfo = new();
    private Action<InputAction.CallbackContext>? _accept;
    private bool _built;
    private FloatingItemsController? _floatingItemsController;

    public IReadOnlyList<CareerItemBase> Items => _items;

    public IReadOnlyList<CareerItemBase> SortedItems => _sortedItems;

    public IReadOnlyList<CareerChapterInfoItem> Stages => _chaptersInfo;

    /// <summary>Keeps each stage's label in sight while its stage is on the strip.</summary>
    public FloatingItemsController? FloatingLabels => _floatingItemsController;

    public override void Init()
    {
        base.Init();
        if (_scroll != null && _floatingItemsController == null)
        {
            _floatingItemsController = gameObject.AddComponent<FloatingItemsController>();
            _floatingItemsController.Initialize(_scroll);
        }
        var ui = Game.Contexts.ui;
        ui.CreateEntity().AddAnyPlayerStarChangeValueListener(this);
        ui.CreateEntity().AddAnyGUIUpdateInterfaceListener(this);
        InitializationAllMission();
        ui.CreateEntity().AddAnyGUITutorialCompleteListener(this);
        if (_bossWindow != null)
        {
            _bossWindow.Init();
            _bossWindow.OnBossClaimReward = BossChapterClaimReward;
        }
        _notXp?.Init();
        _tutorialChapter?.Init(0);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                ShowActiveWindow();
        }
    }

    private void ShowActiveWindow()
    {
        UpdateAll();
        CheckTutorial();
        if (isActiveAndEnabled)
        {
            StartCoroutine(SlideToCurrent());
            StartCoroutine(PlaceStages());
        }
        CheckEnterBossPack();
    }

    private void UpdateAll()
    {
        foreach (var item in _items)
            item.UpdateInformation();
        RefreshStages();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false);
    }

    /// <summary>The keys start on the strip's first card, not on the All chapters button above it.</summary>
    public override Selectable? DefaultSelection => _tutorialChapter?._btn;

    // The accept key presses what the frame is on (a card, the boss, All chapters), as a tap on it does; with nothing
    // of the strip framed it opens the chapter to play now.
    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ =>
    {
        if (!ActiveWindow)
            return;
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (selected != null && selected.activeInHierarchy && selected.GetComponent<Button>() is { interactable: true } framed
            && selected.transform.IsChildOf(transform))
            framed.onClick.Invoke();
        else if (CurrentItem() is { } item)
            item.OnItemClick();
    };

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    // ----- building the strip

    private void InitializationAllMission()
    {
        if (_built)
            return;
        _built = true;
        Helper.CheckMainMissionRewards(Game);
        var config = SCRMainMissionConfig.Of(Game);
        if (config == null || _itemFactory == null)
            return;
        foreach (var pack in config.chapterMissionPack)
        {
            if (_spaceFactory != null)
            {
                var space = _spaceFactory();
                space.SetActive(pack.idChapter != 0);
                _spaces.Add(space);
            }
            if (_chapterInfoFactory != null)
            {
                var info = _chapterInfoFactory();
                info.gameObject.SetActive(true);
                _chaptersInfo.Add(info);
            }
            foreach (var career in pack.careerItems)
            {
                if (career.chapterConfig == null)
                    continue;
                var item = _itemFactory(career.chapterType);
                switch (career.chapterType)
                {
                    case ETypeChapter.bossChapter:
                        item.Clicked -= ClickBossPack;
                        item.Clicked += ClickBossPack;
                        break;
                    case ETypeChapter.carChapter:
                        item.Clicked -= ClickCarReward;
                        item.Clicked += ClickCarReward;
                        item.ClickedLocked -= ClickLockCarReward;
                        item.ClickedLocked += ClickLockCarReward;
                        break;
                    case ETypeChapter.eventChapter:
                        item.Clicked -= ClickEventChapter;
                        item.Clicked += ClickEventChapter;
                        break;
                    default:
                        item.Clicked -= ClickMainChapter;
                        item.Clicked += ClickMainChapter;
                        item.ClickedLocked -= ClickToLockMainChapter;
                        item.ClickedLocked += ClickToLockMainChapter;
                        break;
                }
                item.Active = true;
                item.Init(career.ChapterId);
                _items.Add(item);
            }
        }
        CreateSortedMissionsList(_items, _sortedItems);
        RefreshStages();
    }

    /// <summary>The search order: the cars and events behind every career chapter and boss, each keeping its order.</summary>
    public static void CreateSortedMissionsList(IReadOnlyList<CareerItemBase> items, List<CareerItemBase> sorted)
    {
        sorted.Clear();
        foreach (var item in items)
            if (item.Type is not (ETypeChapter.carChapter or ETypeChapter.eventChapter))
                sorted.Add(item);
        foreach (var item in items)
            if (item.Type is ETypeChapter.carChapter or ETypeChapter.eventChapter)
                sorted.Add(item);
    }

    private void RefreshStages()
    {
        var config = SCRMainMissionConfig.Of(Game);
        if (config == null || !Game.Progress.IsOpen)
            return;
        for (var i = 0; i < _chaptersInfo.Count && i < config.chapterMissionPack.Count; i++)
        {
            var pack = config.chapterMissionPack[i];
            var totals = CalculateRewards(Game, pack);
            _chaptersInfo[i].Initialization(pack.idChapter, totals.WonBlueprint, totals.WonChest, totals.WonMission,
                totals.Blueprint, totals.Chest, totals.Mission);
        }
    }

    /// <summary>What a stage holds and what of it is won: car blueprints and chests taken, missions won.</summary>
    public static (int Blueprint, int WonBlueprint, int Chest, int WonChest, int Mission, int WonMission) CalculateRewards(
        QuilloGame game, SCRMainMissionConfig.CareerPackChaptersItem pack)
    {
        int blueprint = 0, wonBlueprint = 0, chest = 0, wonChest = 0, mission = 0, wonMission = 0;
        var stored = game.Progress.MainMissionsData;
        foreach (var career in pack.careerItems)
        {
            if (career.chapterConfig is not { } chapter)
                continue;
            var isEvent = career.chapterType == ETypeChapter.eventChapter;
            var eventSave = isEvent ? game.Progress.ChapterEventsData.GetEvent(chapter.idChapter) : null;
            for (var i = 0; i < chapter.rewardAfterMissions.Count; i++)
            {
                var reward = chapter.rewardAfterMissions[i];
                var box = eventSave != null ? eventSave.GetReward(i) : stored.GetReward(reward.indexReward);
                var won = box.open && box.takeStandart;
                switch (reward.standartReward.reward)
                {
                    case LevelBoxReward:
                        chest++;
                        if (won) wonChest++;
                        break;
                    case LevelBasicReward { Reward: { } first } when RewardHelper.HasCarBlueprint(first.reward):
                        blueprint++;
                        if (won) wonBlueprint++;
                        break;
                }
            }
            switch (career.chapterType)
            {
                case ETypeChapter.careerChapter or ETypeChapter.bossChapter:
                    mission += chapter.missions.Count;
                    foreach (var item in chapter.missions)
                        if (stored.GetLevel(item.idMission).won)
                            wonMission++;
                    break;
                case ETypeChapter.eventChapter when chapter is SCREventChapterItemConfig cnf && eventSave != null:
                    var all = cnf.AllChapterEventMission;
                    mission += all.Count;
                    for (var i = 0; i < all.Count; i++)
                        if (eventSave.GetLevel(i).won)
                            wonMission++;
                    break;
            }
        }
        return (blueprint, wonBlueprint, chest, wonChest, mission, wonMission);
    }

    // ----- the stages' labels

    private IEnumerator PlaceStages()
    {
        yield return null;
        yield return null;
        PlaceStagesNow();
    }

    /// <summary>
    /// Puts each stage's label on the place the row keeps for it, then has it float: from its place to the next
    /// stage's spacer (the last one to the end of the last card).
    /// </summary>
    public void PlaceStagesNow()
    {
        if (_floatingItemsController == null)
            return;
        var floating = new List<FloatingItemsController.FloatingItem>();
        for (var i = 0; i < _chaptersInfo.Count; i++)
        {
            var label = RectTransform.Of(_chaptersInfo[i].gameObject);
            if (_chaptersInfo[i]._slot is { } slot)
                label.anchoredPosition = new Vector2(LeftEdge(slot), label.anchoredPosition.Y);
            // Over the cards that pass under it.
            label.transform.SetAsLastSibling();
            float right;
            if (i + 1 < _spaces.Count)
            {
                right = LeftEdge(RectTransform.Of(_spaces[i + 1]));
            }
            else if (_items.Count > 0)
            {
                var last = RectTransform.Of(_items[^1].gameObject);
                right = LeftEdge(last) + last.rect.width;
            }
            else
                right = label.anchoredPosition.X + label.rect.width;
            floating.Add(new FloatingItemsController.FloatingItem(i + 1, label, label.anchoredPosition.X, right));
        }
        _floatingItemsController.AddFloatingItems(floating);
    }

    private static float LeftEdge(RectTransform rect) => rect.anchoredPosition.X - rect.rect.width * rect.pivot.X;

    // ----- where the strip stands

    /// <summary>The first chapter, in search order, that is open with something left to do.</summary>
    public CareerItemBase? CurrentItem()
    {
        foreach (var item in _sortedItems)
            if (item.OpenAndActiveChapter)
                return item;
        return null;
    }

    private IEnumerator SlideToCurrent()
    {
        yield return null;
        yield return null;
        SlideToCurrentNow();
    }

    /// <summary>Brings the chapter to play now (or, with none, the last open one) to the strip's left, one item before it.</summary>
    public void SlideToCurrentNow()
    {
        var k = CurrentItem() is { } current ? _items.IndexOf(current) : -1;
        if (k < 0)
        {
            for (var i = _items.Count - 1; i >= 0 && k < 0; i--)
                if (_items[i].OpenChapter)
                    k = i;
        }
        if (k < 0)
            return;
        ScrollTo(AnchorItem(k));
    }

    // The item the strip aligns on: the one before the current, or two before when the one before is hidden.
    private CareerItemBase? AnchorItem(int k)
    {
        if (k == 0)
            return null;
        var before = _items[k - 1];
        if (k - 1 >= 1 && !before.Active)
            return _items[k - 2];
        return before;
    }

    private void ScrollTo(CareerItemBase? item)
    {
        if (_scroll?.content is not { } content)
            return;
        _scroll.StopMovement();
        var x = 0f;
        if (item != null)
        {
            var rect = RectTransform.Of(item.gameObject);
            x = -(rect.anchoredPosition.X - rect.rect.width * rect.pivot.X);
        }
        var viewport = _scroll.viewport?.rect.width ?? 0f;
        var least = MathF.Min(0f, viewport - content.rect.width);
        content.anchoredPosition = new Vector2(Math.Clamp(x, least, 0f), content.anchoredPosition.Y);
    }

    /// <summary>Moves the strip to its last item.</summary>
    public void SlideToTheEnd()
    {
        if (_items.Count > 0)
            ScrollTo(_items[^1]);
    }

    // ----- lessons and level changes

    private void CheckTutorial()
    {
        if (!Game.Progress.IsOpen || Game.Progress.ProgressData.raceTutorial.showChapterSelect || _items.Count == 0)
            return;
        // The step is shown only when the lesson table has words for it.
        if (SCRTutorialText.Of(Game)?.GetText(Game, GUITutorialController.ETypeTutorial.ChapterSelectedObject) is not { Count: > 0 })
            return;
        var entity = Game.Contexts.ui.CreateEntity();
        entity.AddTutorialObject(new List<SceneObject> { _items[0].gameObject });
        entity.AddGUITutorial(GUITutorialController.ETypeTutorial.ChapterSelectedObject);
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        if (type != GUITutorialController.ETypeTutorial.ChapterSelectedObject || !Game.Progress.IsOpen)
            return;
        Game.Progress.ProgressData.raceTutorial.showChapterSelect = true;
        ClickMainChapter(0);
        Game.Contexts.ui.CreateEntity().isDisableTutorialState = true;
    }

    /// <summary>The chapter's lesson put away: read, it is not given again; nothing opens.</summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type == GUITutorialController.ETypeTutorial.ChapterSelectedObject && !comesAgain && Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showChapterSelect = true;
    }

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress)
    {
        if (Game.Progress.IsOpen && Game.Progress.ProgressData.showLvl != Game.Progress.ProgressData.PlayerLvl)
            UpdateAll();
    }

    /// <summary>The progress changed under the open strip (a purchase, the testers' panel): its cards show it at once.</summary>
    public void OnAnyGUIUpdateInterface(UiEntity entity)
    {
        if (ActiveWindow && Game.Progress.IsOpen)
            UpdateAll();
    }

    // ----- taps

    public void ClickMainChapter(int id)
    {
        var config = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.careerChapter, id);
        if (config == null)
            return;
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedMainMissionChapter(id, config);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ChapterMissions, true);
        Game.Progress.MainMissionsData.chapters.GetChapter(config.idChapter).isNew = false;
    }

    public void ClickToLockMainChapter(int id) => _notXp?.ShowWindow(FindCurrent);

    // Brings the chapter to play now into view; false when there is none.
    private bool FindCurrent()
    {
        if (CurrentItem() is not { } current)
            return false;
        ScrollTo(AnchorItem(_items.IndexOf(current)));
        return true;
    }

    public void ClickBossPack(int id)
    {
        if (_bossWindow == null)
            return;
        _bossWindow.ShowWindow(id);
        if (SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.bossChapter, id) is SCRBossChapterItemConfig boss)
            Game.Progress.MainMissionsData.bossChapters.GetChapter(boss.openAfterChapter).isNew = false;
    }

    /// <summary>Hands over the blueprints the car still needs and goes to the garage to open it.</summary>
    public void ClickCarReward(int id)
    {
        if (SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.carChapter, id) is not SCRCarChapterItemConfig chapter)
            return;
        var car = Game.Progress.CarsData.GetCar(chapter.idOpenCar);
        var need = SCRUpgradePriceConfig.Of(Game)?.GetCardCar(chapter.idOpenCar) ?? 0;
        if (!car.IsOpen && car.carBlueprint < need)
        {
            car.carBlueprint = need;
            Game.Progress.Save();
        }
        UpdateAll();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Garage, true);
    }

    public void ClickLockCarReward(int id) => Debug.LogError("click lock reward car chapter " + id);

    public void ClickEventChapter(int id)
    {
        if (SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.eventChapter, id) is { } chapter)
            OpenEvent(id, chapter);
    }

    public void OpenEvent(int eventId, SCRChapterItemConfig config)
    {
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedMainMissionChapter(eventId, config);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ChapterMissions, true);
        Game.Progress.ChapterEventsData.GetEvent(config.idChapter).isNew = false;
    }

    private void BossChapterClaimReward() => UpdateAll();

    // After a race started from the boss window, the window opens again.
    private void CheckEnterBossPack()
    {
        var temporary = Game.Contexts.temporary;
        if (!temporary.hasCareerPackOpenBossMissionAfterGameplay)
            return;
        var id = temporary.careerPackOpenBossMissionAfterGameplay.idMission;
        if (SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.bossChapter, id) is not { } boss)
        {
            Debug.LogError("boss chapter null");
            return;
        }
        temporary.RemoveCareerPackOpenBossMissionAfterGameplay();
        ClickBossPack(boss.idChapter);
    }
}
