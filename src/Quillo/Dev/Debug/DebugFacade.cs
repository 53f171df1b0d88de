using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Network;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Vantrel.DebugModule;

/// <summary>
/// The testers' panel: dormant until unlocked by its hidden tap target (<see cref="EnableCheats"/>), then a strip of
/// buttons at the top of the screen that opens the frame-rate window, the cheat dialogs and the log, and switches
/// the season clock between a custom date and the server's, and opens the sound test and the race tools (ram tuning, slow motion, draw distance). Once unlocked, F10 (or a several-finger swipe down and
/// up) shows and hides it. It keeps the messages the game logs from its first showing.
/// </summary>
public sealed class DebugFacade : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public DebugFacade? Instance;
        public Action? OnCustomAction;
        public Action? OnSeasonCheatAction;
        public Action? OnBattlePassAction;
        public Action? OnChangeSeasonDay;
        public Action? OnSetCustomSeasonDateAction;
    }

    public const string ObjectName = "_debug panel";
    public const int SortingOrder = ModalWindow.SortingOrder + 1;
    public const int LogLimit = 10000;
    public const Key ToggleKey = Key.F10;
    public const string SlowMoLabel = "Slow Mo";
    public const string CoinsLabel = "+5000";
    public const string DrawDistanceName = "Draw distance";

    public bool _isDebug;
    public bool _isFirstOpen;
    public bool _showFPS;
    public string _s = string.Empty;
    public int _lettersCounter;

    private SwipeHandler? _swipe;
    private LogHandler? _logHandler;
    private Console? _console;
    private Canvas? _panel;
    private Button? _serverDate;
    private Quillo.Shared.Ui.Widgets.ButtonInteractable? _serverDateLock;
    private SceneObject? _sounds;
    private RamSettings? _ramSettings;

    public static DebugFacade Instance
    {
        get
        {
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            var holder = new SceneObject(ObjectName);
            DontDestroyOnLoad(holder);
            Held.Instance = holder.AddComponent<DebugFacade>();
            return Held.Instance;
        }
    }

    /// <summary>Whether the panel was unlocked in this run.</summary>
    public static bool Exists => Held.Instance != null && IsAlive(Held.Instance);

    public static bool IsDebug
    {
        get => Exists && Held.Instance!._isDebug;
        set
        {
            if (value) Instance.OnShow();
            else if (Exists) Held.Instance!.OnHide();
        }
    }

    public static event Action? OnCustomAction { add => Add(ref Held.OnCustomAction, value); remove => Remove(ref Held.OnCustomAction, value); }
    public static event Action? OnSeasonCheatAction { add => Add(ref Held.OnSeasonCheatAction, value); remove => Remove(ref Held.OnSeasonCheatAction, value); }
    public static event Action? OnBattlePassAction { add => Add(ref Held.OnBattlePassAction, value); remove => Remove(ref Held.OnBattlePassAction, value); }
    public static event Action? OnChangeSeasonDay { add => Add(ref Held.OnChangeSeasonDay, value); remove => Remove(ref Held.OnChangeSeasonDay, value); }
    public static event Action? OnSetCustomSeasonDateAction
    {
        add => Add(ref Held.OnSetCustomSeasonDateAction, value);
        remove => Remove(ref Held.OnSetCustomSeasonDateAction, value);
    }

    // Lock-free, so a registration from another thread is never lost.
    private static void Add(ref Action? field, Action? value)
    {
        Action? seen, next;
        do
        {
            seen = field;
            next = (Action?)Delegate.Combine(seen, value);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    private static void Remove(ref Action? field, Action? value)
    {
        Action? seen, next;
        do
        {
            seen = field;
            next = (Action?)Delegate.Remove(seen, value);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    /// <summary>Forgets the hooks and the panel of an earlier run (tests start many).</summary>
    public static void ResetRun()
    {
        Held.OnCustomAction = Held.OnSeasonCheatAction = Held.OnBattlePassAction = Held.OnChangeSeasonDay = Held.OnSetCustomSeasonDateAction = null;
        if (Exists) Destroy(Held.Instance!.gameObject);
        Held.Instance = null;
    }

    /// <summary>Makes the facade if needed; whether it exists.</summary>
    public static bool Init() => Instance != null;

    public static void Show() => Instance.OnShow();

    protected override void OnEnable()
    {
        _swipe ??= gameObject.AddComponent<SwipeHandler>();
        _swipe.minTouchCount = DebugSettings.Instance.touchesToSwipe;
        _swipe.onShow -= OnShowPanelEvent;
        _swipe.onShow += OnShowPanelEvent;
        _swipe.onHide -= OnHidePanelEvent;
        _swipe.onHide += OnHidePanelEvent;
    }

    public void OnShow()
    {
        _isDebug = true;
        if (!_isFirstOpen)
        {
            _isFirstOpen = true;
            OnFirstOpen();
        }
        BuildPanel();
        _panel!.gameObject.SetActive(true);
    }

    public void OnShowPanelEvent() => OnShow();

    public void OnHide()
    {
        _isDebug = false;
        _panel?.gameObject.SetActive(false);
        if (_console != null && !_console.gameObject.activeInHierarchy) Destroy(_console.gameObject);
    }

    public void OnHidePanelEvent() => OnHide();

    private void OnFirstOpen()
    {
        _logHandler = gameObject.AddComponent<LogHandler>();
        _logHandler.OnError += OnReceiveLog;
        _logHandler.OnAssert += OnReceiveLog;
        _logHandler.OnWarning += OnReceiveLog;
        _logHandler.OnLog += OnReceiveLog;
        _logHandler.OnException += OnReceiveLog;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            if (_isDebug) OnHide();
            else OnShow();
        }
        if (_isDebug && _serverDateLock != null) _serverDateLock.InteractableClick = Prefs.HasKey(NetworkManager.CustomDateKey);
    }

    public void OnFPS()
    {
        var on = _showFPS;
        _showFPS = !_showFPS;
        if (on)
        {
            var meter = GetComponent<HUDFPS>();
            if (meter != null) Destroy(meter);
        }
        else
        {
            gameObject.AddComponent<HUDFPS>();
        }
    }

    public void ShowSeasonDays() => Held.OnChangeSeasonDay?.Invoke();

    public void ShowSeasonCheat() => Held.OnSeasonCheatAction?.Invoke();

    public void ShowBattlePassCheats() => Held.OnBattlePassAction?.Invoke();

    public void OnCustom() => Held.OnCustomAction?.Invoke();

    public void SetCustomSeasonDate() => Held.OnSetCustomSeasonDateAction?.Invoke();

    /// <summary>The season clock follows the server's date again.</summary>
    public void SetServerSeasonTime()
    {
        if (!Prefs.HasKey(NetworkManager.CustomDateKey)) return;
        Prefs.DeleteKey(NetworkManager.CustomDateKey);
        Prefs.Save();
        BrenkCheats.DateChanged();
    }

    public void OnConsole()
    {
        if (_console == null || !IsAlive(_console))
        {
            if (!TemplateRegistry.Contains(Console.TemplateKey)) TemplateRegistry.Register(Console.TemplateKey, Console.Build);
            _console = Quillo.Engine.Engine.Current.Templates.Instantiate(Console.TemplateKey, null, false)?.GetComponent<Console>();
        }
        else
        {
            _console.Toggle();
        }
        if (_console == null) return;
        _console.ClearText();
        _console.AddText(_s);
    }

    public void OnReceiveLog(LogHandler.Log log)
    {
        _lettersCounter += log.message.Length;
        if (_lettersCounter > LogLimit)
        {
            _lettersCounter = 0;
            _s = string.Empty;
        }
        _s += "\n" + log.type + ": " + log.message;
        if (_console == null || !IsAlive(_console)) return;
        _console.ClearText();
        _console.AddText(_s);
    }

    /// <summary>The panel's buttons, in their two rows.</summary>
    public IReadOnlyList<Button> Buttons => _panel == null ? Array.Empty<Button>() : _panel.gameObject.GetComponentsInChildren<Button>(true);

    /// <summary>How far below the screen's top the panel starts: clear of the upper bar and the options' BACK.</summary>
    public const float StripTop = 200f;

    /// <summary>
    /// The share of the window's height, from its top, that the panel's strip (and the sound test under it, when open)
    /// covers while it is shown; 0 while hidden. The testers' dialogs keep below it.
    /// </summary>
    public static float CoveredFromTop => Exists ? Held.Instance!.Covered() : 0f;

    private float Covered()
    {
        if (_panel == null || !_panel.gameObject.activeInHierarchy || _strip == null) return 0f;
        var window = RectTransform.Of(_panel.gameObject).worldRect;
        if (window.height <= 0f) return 0f;
        var bottom = _strip.worldRect.yMin;
        if (_sounds != null && _sounds.activeInHierarchy)
            bottom = MathF.Min(bottom, RectTransform.Of(_sounds).worldRect.yMin);
        return Math.Clamp((window.yMax - bottom) / window.height, 0f, 1f);
    }

    private RectTransform? _strip;

    private void BuildPanel()
    {
        if (_panel != null) return;
        _panel = UiFactory.CreateCanvas("Debug panel", SortingOrder);
        DontDestroyOnLoad(_panel.gameObject);
        // Half the screen wide, centred near the top, two rows of buttons: below the upper bar and the options'
        // header, so that BACK and the bar's buttons stay in reach while the panel is up.
        var strip = UiFactory.Panel(_panel, "Strip", UiFactory.Ink, 8f);
        strip.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -StripTop), new Vector2(1240f, 248f));
        _strip = strip.rectTransform;
        var first = Row(strip, 0);
        Add(first, "FPS", OnFPS, 190f);
        Add(first, "Seasons", ShowSeasonDays, 190f);
        Add(first, "MP Cheats", ShowSeasonCheat, 190f);
        Add(first, "BP Cheats", ShowBattlePassCheats, 190f);
        Add(first, "CUSTOM", OnCustom, 190f);
        // A clean start at the menu, no questions asked: testers only.
        Add(first, "NEW GAME", static () => { }, 220f).gameObject.AddComponent<Quillo.Shared.Ui.Widgets.ResetButton>();
        var second = Row(strip, 1);
        Add(second, "X", OnHide, 120f);
        Add(second, "Use Custom Date", SetCustomSeasonDate, 260f);
        _serverDate = Add(second, "Use Server Date", SetServerSeasonTime, 260f);
        _serverDateLock = _serverDate.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.ButtonInteractable>();
        _serverDateLock._btn = _serverDate;
        // A lit corner while a custom date is in force (the button can put the server's back).
        var customOn = UiFactory.Panel(_serverDate, "Custom date on", UiFactory.Accent, 6f);
        customOn.raycastTarget = false;
        customOn.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(12f, 12f));
        var marker = _serverDate.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.ButtonEffectActivator>();
        marker.Setup(_serverDate, customOn.gameObject);
        Add(second, "Log", OnConsole, 190f);
        Add(second, "Sounds", ToggleSounds, 190f);
        Add(second, "X", OnHide, 120f);
        var third = Row(strip, 2);
        Add(third, "Ram Settings", ToggleRamSettings, 260f);
        // Normal speed and a tenth of it, in turn, to watch a crash or a lesson frame by frame.
        var slowMo = Add(third, SlowMoLabel, static () => { }, 200f);
        slowMo.gameObject.AddComponent<Quillo.Features.Hud.HUDSlowMo>()._slowMoButton = slowMo;
        DrawDistance(third);
        // Soft currency at one press, without opening the cheat list.
        var coins = Add(third, CoinsLabel, static () => { }, 110f);
        coins.gameObject.AddComponent<Quillo.Dev.Cheats.CoinsCheatButton>()._button = coins;
    }

    private static RectTransform Row(Image strip, int index)
    {
        var row = UiFactory.Create("Row " + (index + 1), strip);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f - index * 78f), new Vector2(1220f, 70f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        return row;
    }

    // The race camera's draw distance, every layer alike; at 0 each layer reaches the far plane.
    private static void DrawDistance(RectTransform row)
    {
        var holder = UiFactory.Create(DrawDistanceName, row);
        var size = holder.gameObject.AddComponent<LayoutElement>();
        size.preferredWidth = 620f;
        size.preferredHeight = 64f;
        var name = UiFactory.Label(holder, "Name", "Draw distance", 24f);
        name.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(180f, 48f));
        var slider = UiFactory.Slider(holder, "Slider", 0f, 320f);
        RectTransform.Of(slider.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(196f, 0f), new Vector2(320f, 40f));
        slider.minValue = 0f;
        slider.maxValue = Quillo.Features.Hud.HUDFinishSlider.MaxReach;
        slider.wholeNumbers = true;
        var value = UiFactory.Label(holder, "Value", "far", 24f, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(90f, 48f));
        slider.onValueChanged.AddListener(v => value.text = v > 0f ? ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m" : "far");
        holder.gameObject.AddComponent<Quillo.Features.Hud.HUDFinishSlider>()._slider = slider;
    }

    private static Button Add(RectTransform row, string label, Action click, float width)
    {
        var button = UiFactory.Button(row, label, label, false, width, 64f);
        var size = button.gameObject.AddComponent<LayoutElement>();
        size.preferredWidth = width;
        size.preferredHeight = 64f;
        button.onClick.AddListener(() => click());
        return button;
    }

    // The sound test: any sound of the catalogue, played or stopped.
    private void ToggleSounds()
    {
        if (_sounds != null)
        {
            _sounds.SetActive(!_sounds.activeSelf);
            return;
        }
        var panel = UiFactory.Panel(_panel!, "Sound test", UiFactory.Ink, 8f);
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -StripTop - 258f), new Vector2(1240f, 96f));
        var list = UiFactory.Dropdown(panel, "Sound", Array.Empty<string>(), 520f);
        RectTransform.Of(list.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(520f, 64f));
        var music = UiFactory.Toggle(panel, "Music", "Music", false);
        RectTransform.Of(music.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(552f, 0f), new Vector2(220f, 56f));
        var play = UiFactory.Button(panel, "Play", "PLAY", true, 200f, 64f);
        RectTransform.Of(play.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-232f, 0f), new Vector2(200f, 64f));
        var stop = UiFactory.Button(panel, "Stop", "STOP", false, 200f, 64f);
        RectTransform.Of(stop.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(200f, 64f));
        var player = panel.gameObject.AddComponent<MusicTestPlayer>();
        player.Setup(play, stop, list, music);
        _sounds = panel.gameObject;
    }

    // The designers' ram tuning; its close action goes on the back stack while it is open.
    private void ToggleRamSettings()
    {
        if (_ramSettings == null)
        {
            _ramSettings = RamSettings.Build(_panel!).GetComponent<RamSettings>()!;
            _ramSettings._close = CloseRamSettings;
            _ramSettings.gameObject.SetActive(false);
        }
        if (_ramSettings.gameObject.activeSelf)
        {
            InputBackManager.RemoveBackClickAction(_ramSettings._close);
            CloseRamSettings();
            return;
        }
        _ramSettings.gameObject.SetActive(true);
        InputBackManager.RegisterBackClickAction(_ramSettings._close);
    }

    private void CloseRamSettings()
    {
        if (_ramSettings != null) _ramSettings.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_panel != null) Destroy(_panel.gameObject);
        if (ReferenceEquals(Held.Instance, this)) Held.Instance = null;
    }
}
