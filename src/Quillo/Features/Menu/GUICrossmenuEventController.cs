using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The career events window: a cell for every career event, unfinished ones first, the first event the player can
/// play now chosen on opening; a tap chooses an event and shows the go button, a second tap (or go) opens its
/// missions. With no event configured it says that none is on.
/// </summary>
public sealed class GUICrossmenuEventController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Where the cell's centre lands from the scroll view's left edge when it is scrolled to.</summary>
    public const float ScrollInset = 50f;

    public GUIChapterEventItem? _prototype;
    public Button? _btnNext;
    public ScrollRect? _scrollRect;
    public SceneObject? _emptyObj;
    public List<GUIChapterEventItem> _initedItems = new();
    public SCREventChapterItemConfig? _selectedChapter;

    /// <summary>The career events to list; the events configuration unless a test gives its own.</summary>
    public Func<IReadOnlyList<SCREventChapterItemConfig>>? _events;

    /// <summary>Makes a cell when the scene supplies no prototype to copy.</summary>
    public Func<GUIChapterEventItem>? _itemFactory;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnNext, ScrollRect? scrollRect, SceneObject? emptyObj,
        Func<GUIChapterEventItem>? itemFactory)
    {
        _btnNext = btnNext;
        _scrollRect = scrollRect;
        _emptyObj = emptyObj;
        _itemFactory = itemFactory;
    }

    private bool _bound;

    public SCREventChapterItemConfig? SelectedChapter => _selectedChapter;

    public IReadOnlyList<GUIChapterEventItem> Items => _initedItems;

    protected override void Start() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnNext?.onClick.AddListener(SelectEvent);
    }

    public override void Init()
    {
        Bind();
        CreateEventItems();
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                OpenWindow();
            else if (was && !value)
                CloseWindow();
        }
    }

    private IReadOnlyList<SCREventChapterItemConfig> ConfiguredEvents() =>
        (IReadOnlyList<SCREventChapterItemConfig>?)SCREventsConfig.Of(Game)?.chapterItems ?? Array.Empty<SCREventChapterItemConfig>();

    /// <summary>A cell for each configured event, in the configuration's order, reusing the cells made before.</summary>
    public void CreateEventItems()
    {
        var shown = 0;
        foreach (var chapter in _events?.Invoke() ?? ConfiguredEvents())
        {
            if (chapter == null)
                continue;
            if (shown >= _initedItems.Count)
            {
                var made = NewItem();
                if (made == null)
                    break;
                _initedItems.Add(made);
            }
            var item = _initedItems[shown++];
            item.Active = true;
            item.Initialization(chapter);
            item.OnSelectedChapteer = SelectItem;
        }
        for (var i = shown; i < _initedItems.Count; i++)
            _initedItems[i].Active = false;
        _emptyObj?.SetActive(shown == 0);
    }

    private GUIChapterEventItem? NewItem()
    {
        if (_itemFactory != null)
            return _itemFactory();
        if (_prototype == null)
            return null;
        var parent = _prototype.transform.parent;
        return parent == null ? Instantiate(_prototype) : Instantiate(_prototype, parent);
    }

    public void OpenWindow()
    {
        CreateEventItems();
        CheckAndOpenEvent();
        _btnNext?.gameObject.SetActive(false);
        _selectedChapter = null;
        foreach (var item in _initedItems)
        {
            item.SelectedObject = false;
            if (item.Active)
                item.UpdateInformation();
        }
        EventSorting();
        SelectFirstEvent();
    }

    public void CloseWindow()
    {
        foreach (var item in _initedItems)
            item.SelectedObject = false;
    }

    // An event that has opened but has not been started begins at its first play day.
    private void CheckAndOpenEvent()
    {
        foreach (var item in _initedItems)
        {
            if (!item.Active || item.Item is not { } chapter || !Helper.GameEventOpen(Game, chapter))
                continue;
            var save = Game.Progress.ChapterEventsData.GetEvent(chapter.idChapter);
            if (!save.isStarted)
                save.dayPlay = 0;
        }
    }

    /// <summary>Unfinished events first, by their id; the finished ones after them, in list order.</summary>
    public void EventSorting()
    {
        var open = new List<GUIChapterEventItem>();
        var done = new List<GUIChapterEventItem>();
        foreach (var item in _initedItems)
            if (item.Active)
                (item.EventComplete ? done : open).Add(item);
        open.Sort(static (a, b) => (a.Item?.idChapter ?? 0).CompareTo(b.Item?.idChapter ?? 0));
        for (var i = 0; i < open.Count; i++)
            open[i].transform.SetSiblingIndex(i);
        foreach (var item in done)
            item.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Chooses the first event, in list order, that is open and unfinished: a new one at once, a started one when
    /// a mission of the play days it has reached is not won yet.
    /// </summary>
    public void SelectFirstEvent()
    {
        foreach (var item in _initedItems)
        {
            if (!item.Active || item.Item is not { } chapter || !item.CheckEventOpen || item.EventComplete || !item.OpenEvent)
                continue;
            var save = Game.Progress.ChapterEventsData.GetEvent(chapter.idChapter);
            if (!save.isStarted || HasUnwonMission(chapter, save))
            {
                SelectItem(chapter);
                ChangeScrollToPosition(item);
                return;
            }
        }
    }

    private static bool HasUnwonMission(SCREventChapterItemConfig chapter, ProgressCokies.ChapterEventItem save)
    {
        var index = 0;
        foreach (var pack in chapter.missionPackItem)
        {
            if (pack.day > save.dayPlay)
                continue;
            foreach (var _ in pack.missions)
            {
                if (!save.GetLevel(index).won)
                    return true;
                index++;
            }
        }
        return false;
    }

    /// <summary>Chooses an event; choosing the one already chosen opens it.</summary>
    public void SelectItem(SCREventChapterItemConfig chapter)
    {
        var again = false;
        _selectedChapter = chapter;
        _btnNext?.gameObject.SetActive(true);
        foreach (var item in _initedItems)
        {
            var mine = item.Item == chapter;
            if (mine && item.SelectedObject)
                again = true;
            item.SelectedObject = mine;
        }
        if (again)
            SelectEvent();
    }

    /// <summary>Opens the chosen event's missions.</summary>
    public void SelectEvent()
    {
        if (_selectedChapter is not { } chapter)
            return;
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedMainMissionChapter(chapter.idChapter, chapter);
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.ChapterMissions, true);
    }

    private void ChangeScrollToPosition(GUIChapterEventItem item)
    {
        if (_scrollRect != null && isActiveAndEnabled)
            StartCoroutine(ScrollTo(item));
    }

    // The cells are laid out a frame after they change: the scroll waits for them.
    private IEnumerator ScrollTo(GUIChapterEventItem item)
    {
        yield return null;
        yield return null;
        if (_scrollRect?.content is not { } content)
            yield break;
        var cell = RectTransform.Of(item.gameObject);
        content.anchoredPosition = new Vector2(cell.rect.width / 2f - cell.anchoredPosition.X + ScrollInset, cell.anchoredPosition.Y);
        _scrollRect.horizontalNormalizedPosition = Math.Clamp(_scrollRect.horizontalNormalizedPosition, 0f, 1f);
        _scrollRect.verticalNormalizedPosition = Math.Clamp(_scrollRect.verticalNormalizedPosition, 0f, 1f);
    }

    /// <summary>Back to the screen the window was opened from; the event chosen for a race is forgotten.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        var global = Game.Contexts.global;
        if (global.hasMainMission)
            global.RemoveMainMission();
        if (global.hasCareerEvent)
            global.RemoveCareerEvent();
        CrossmenuController.GoBack(Game);
    }
}
