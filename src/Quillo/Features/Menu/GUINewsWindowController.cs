using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The news of the game as pages the player leafs through: the ordinary news first, then the running season's. Only
/// the last page carries the button that closes it; the arrows beside the pages, the left and right keys (or the pad's
/// cross and stick) and the tab keys (or shoulder buttons) turn them, Enter goes on to the next page and on the last
/// presses its button, and back closes the news from any page, as it closes any pop-up.
/// </summary>
public sealed class GUINewsWindowController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool IsLoaded;
    }

    /// <summary>Where the pages are placed, one shown at a time.</summary>
    public RectTransform? _pages;
    public Button? _btnPrevious;
    public Button? _btnNext;
    public Text? _pageTxt;

    /// <summary>Makes the page of a news key under the given parent; null when the key names no page.</summary>
    public Func<string, RectTransform, SceneObject?>? _panelFactory;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? pages, Button? btnPrevious, Button? btnNext, Text? pageTxt,
        Func<string, RectTransform, SceneObject?>? panelFactory)
    {
        _pages = pages;
        _btnPrevious = btnPrevious;
        _btnNext = btnNext;
        _pageTxt = pageTxt;
        _panelFactory = panelFactory;
    }

    private readonly List<SceneObject> _panels = new();
    private ButtonEvent? _close;
    private int _page;
    private bool _bound;
    private Action<InputAction.CallbackContext>? _previousTab, _nextTab;

    /// <summary>Whether the news is up; the menu's other pop-ups wait while it is.</summary>
    public static bool IsLoaded
    {
        get => Held.IsLoaded;
        private set => Held.IsLoaded = value;
    }

    public override bool IsDialog => true;

    // Left and right turn the pages rather than walk between the arrows; Enter goes on.
    public override bool DrivesOwnNavigation => true;

    private int _heldTurn;
    private float _nextTurn;

    /// <summary>The arrow to the next page, and on the last page its button: Enter presses what is selected.</summary>
    public override Selectable? DefaultSelection => OnLastPage ? _close?.GetComponent<Button>() : _btnNext;

    /// <summary>The pages on show, in order.</summary>
    public IReadOnlyList<SceneObject> Panels => _panels;

    /// <summary>The page shown, from 0.</summary>
    public int Page => _page;

    /// <summary>
    /// Makes the pages the stored flags ask for and shows the first; with none to show the window stays shut. Only
    /// the last page that carries a close button keeps it; the buttons of the pages before it are hidden.
    /// </summary>
    public override void Init()
    {
        if (!_bound)
        {
            _bound = true;
            _btnPrevious?.onClick.AddListener(() => ShowPage(_page - 1));
            _btnNext?.onClick.AddListener(() => ShowPage(_page + 1));
        }
        ReleasePanels();
        if (!Game.Progress.IsOpen)
            return;
        var news = Game.Progress.NotResetData;
        if (news.showOrdinaryNews)
            LoadOrdinalNews();
        // A season is announced once: by the menu's own pop-up to a player who can enter it, else by its pages here,
        // which then count as its announcement.
        if (news.showSeasonNews && !Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Due(Game) && LoadSeasonNews()
            && Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Running(Game) is { } season)
            season.previewNewSeasonPopupWindow = true;
        if (_panels.Count == 0)
        {
            CloseWindow();
            return;
        }
        _close = null;
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            foreach (var button in _panels[i].GetComponentsInChildren<ButtonEvent>(true))
            {
                if (_close == null)
                {
                    _close = button;
                    button.OnClick.AddListener(CloseWindow);
                    button.Active = true;
                }
                else
                {
                    button.Active = false;
                }
            }
        }
        IsLoaded = true;
        ShowPage(0);
        ActiveWindow = true;
    }

    /// <summary>The ordinary news pages of the news table, in order; keys that name no page are passed over.</summary>
    public bool LoadOrdinalNews() => Load(Quillo.Shared.Config.SCRNews.Of(Game)?.PanelsKeys);

    /// <summary>The running season's news pages.</summary>
    public bool LoadSeasonNews() => Load(Helper.GetCurrentSeason(Game)?.preview?.NewsPanelsKeys);

    private bool Load(List<string>? keys)
    {
        var any = false;
        if (keys == null || _pages == null || _panelFactory == null)
            return false;
        foreach (var key in keys)
        {
            var panel = _panelFactory(key, _pages);
            if (panel == null)
                continue;
            _panels.Add(panel);
            any = true;
        }
        return any;
    }

    /// <summary>Shows page <paramref name="page"/> (kept within the pages) and sets the arrows and the count.</summary>
    public void ShowPage(int page)
    {
        if (_panels.Count == 0)
            return;
        _page = Math.Clamp(page, 0, _panels.Count - 1);
        // An arrow that goes dim drops its selection: a keyboard or pad player who had it keeps a selection on the page.
        var events = EventSystem.current;
        var selected = events?.currentSelectedGameObject;
        var onArrow = selected != null && (selected == _btnPrevious?.gameObject || selected == _btnNext?.gameObject);
        var byKeys = events?.selectedByNavigation ?? false;
        for (var i = 0; i < _panels.Count; i++)
            _panels[i].SetActive(i == _page);
        if (_btnPrevious != null)
            _btnPrevious.interactable = _page > 0;
        if (_btnNext != null)
            _btnNext.interactable = _page < _panels.Count - 1;
        if (_pageTxt != null)
            _pageTxt.text = (_page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
                + _panels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (events != null && onArrow && selected!.GetComponent<Selectable>() is { } arrow && !arrow.IsInteractable())
        {
            var next = OnLastPage && _close != null ? _close.gameObject
                : _btnNext is { interactable: true } ? _btnNext.gameObject
                : _btnPrevious is { interactable: true } ? _btnPrevious.gameObject : null;
            events.SetSelectedGameObject(next, byKeys);
        }
        // A keyboard player who turned the page with nothing selected (Enter takes the default) finds the next one.
        else if (events != null && IsFocused && MenuNavigation.KeysInUse && selected is not { activeInHierarchy: true }
            && DefaultSelection is { } offered && offered.IsInteractable() && offered.gameObject.activeInHierarchy)
        {
            events.SetSelectedGameObject(offered.gameObject, true);
        }
    }

    /// <summary>Whether the last page is shown (the one whose button closes the news).</summary>
    public bool OnLastPage => _panels.Count > 0 && _page == _panels.Count - 1;

    /// <summary>Both news flags are cleared (each version is shown once), the pages go and the window shuts.</summary>
    public void CloseWindow()
    {
        if (Game.Progress.IsOpen)
        {
            Game.Progress.NotResetData.showOrdinaryNews = false;
            Game.Progress.NotResetData.showSeasonNews = false;
            Game.Progress.Save();
        }
        ReleasePanels();
        IsLoaded = false;
        ActiveWindow = false;
    }

    private void ReleasePanels()
    {
        foreach (var panel in _panels)
            if (IsAlive(panel))
                Destroy(panel);
        _panels.Clear();
        _close = null;
        _page = 0;
    }

    /// <summary>Back closes the news from any page, as it closes any pop-up; the news counts as seen.</summary>
    public override void OnBackClick()
    {
        if (!ActiveWindow)
            return;
        base.OnBackClick();
        CloseWindow();
    }

    protected override void Update()
    {
        base.Update();
        if (!ActiveWindow || !IsFocused)
            return;
        var ui = Controls.Ui;
        var move = ui["CursorMoving"].ReadValue<System.Numerics.Vector2>();
        var pad = Quillo.Engine.Input.Input.currentGamepad;
        if (pad >= 0)
            move.X += (Quillo.Engine.Input.Input.GetGamepadButton(pad, Quillo.Engine.Input.GamepadButton.DpadRight) ? 1f : 0f)
                - (Quillo.Engine.Input.Input.GetGamepadButton(pad, Quillo.Engine.Input.GamepadButton.DpadLeft) ? 1f : 0f);
        TurnBy(move.X);
        if (ui["Accept"].WasPerformedThisFrame())
            Accept();
    }

    // A held key or stick turns again after a moment, then steadily, as the menus' arrows step.
    private void TurnBy(float x)
    {
        var turn = x > MenuNavigation.Deadzone ? 1 : x < -MenuNavigation.Deadzone ? -1 : 0;
        if (turn == 0)
        {
            _heldTurn = 0;
            return;
        }
        var now = Time.unscaledTime;
        if (turn == _heldTurn && now < _nextTurn)
            return;
        _nextTurn = now + (turn == _heldTurn ? MenuNavigation.Repeat : MenuNavigation.FirstRepeat);
        _heldTurn = turn;
        ShowPage(_page + turn);
        SelectForKeys();
    }

    // Enter: the selected arrow's page, else the next page, and on the last page its button.
    private void Accept()
    {
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (_btnPrevious != null && selected == _btnPrevious.gameObject && _btnPrevious.interactable)
            ShowPage(_page - 1);
        else if (!OnLastPage)
            ShowPage(_page + 1);
        else if (_close?.GetComponent<Button>() is { } close && close.gameObject.activeInHierarchy)
        {
            Quillo.Shared.Core.Helpers.Helper.SimulateClick(RectTransform.Of(close.gameObject));
            return;
        }
        SelectForKeys();
    }

    // The keys show what Enter does next: the next-page arrow, or the last page's button.
    private void SelectForKeys()
    {
        if (EventSystem.current is { } events && DefaultSelection is { } offered && offered.IsInteractable() && offered.gameObject.activeInHierarchy)
            events.SetSelectedGameObject(offered.gameObject, true);
    }

    public override void OnFocused()
    {
        var ui = Controls.Ui;
        ui["PreviousTab"].performed += _previousTab ??= _ => ShowPage(_page - 1);
        ui["NextTab"].performed += _nextTab ??= _ => ShowPage(_page + 1);
    }

    public override void OnUnFocused()
    {
        var ui = Controls.Ui;
        if (_previousTab != null)
            ui["PreviousTab"].performed -= _previousTab;
        if (_nextTab != null)
            ui["NextTab"].performed -= _nextTab;
    }

    protected override void OnDestroy()
    {
        IsLoaded = false;
        base.OnDestroy();
    }
}
