using System.Collections;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// The gamepad picture shown when a gamepad is connected: the shoulder buttons switch between the menu and the
/// driving layout, accept or OK close it, and unticking "show again" keeps it away for good. Closed by back, it is
/// not offered again in this run.
/// </summary>
public sealed class GUIGamepadLayoutWindow : Behaviour, IFocusable
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool Loaded;
    }

    public const string KEY = "QUILLO_NEED_SHOW_GAMEPAD_LAYOUT";
    public const string WindowKey = "controller_map_window";

    public GamepadLayout? _layout;
    public Toggle? _showAgain;
    public Button? _btnOk;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GamepadLayout? layout, Toggle? showAgain, Button? btnOk)
    {
        _layout = layout;
        _showAgain = showAgain;
        _btnOk = btnOk;
    }

    public bool _isFocused;
    public bool _isActive;

    private Action? _backClick;
    private InputAction? _accept;
    private InputAction? _previousTab;
    private InputAction? _nextTab;

    public bool IsFocused => _isFocused;

    /// <summary>Whether a window was made in this run and not closed by OK or accept.</summary>
    public static bool Loaded => Held.Loaded;

    /// <summary>Forgets the window of an earlier run (tests start many).</summary>
    public static void ResetRun() => Held.Loaded = false;

    /// <summary>Shows the window after <paramref name="delay"/> milliseconds, unless one is out or the player said never.</summary>
    public static void Show(int delay)
    {
        if (Held.Loaded || Prefs.GetInt(KEY, 1) == 0) return;
        if (delay <= 0)
        {
            Create();
            return;
        }
        GameController.Instance.StartCoroutine(ShowLater(delay));
    }

    private static IEnumerator ShowLater(int delay)
    {
        yield return Yields.SecondsRealtime(delay / 1000f);
        if (!Held.Loaded && Prefs.GetInt(KEY, 1) != 0) Create();
    }

    private static void Create()
    {
        var instance = AddressableController.Instance.Instantiate(WindowKey);
        var window = instance?.GetComponentInChildren<GUIGamepadLayoutWindow>(true);
        if (instance == null || window == null)
        {
            Debug.LogError("GUIGamepadLayoutWindow: no window \"" + WindowKey + "\"");
            return;
        }
        window.Wire();
        window.Active = true;
        Held.Loaded = true;
    }

    private bool _wired;

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        _showAgain?.SetIsOnWithoutNotify(true);
        _showAgain?.onValueChanged.AddListener(OnToggleValueChanged);
        _btnOk?.onClick.AddListener(CloseWindow);
    }

    public bool Active
    {
        get => _isActive;
        set
        {
            if (value == _isActive) return;
            _isActive = value;
            _backClick ??= OnBackClick;
            if (value)
            {
                InputBackManager.RegisterBackClickAction(_backClick);
                gameObject.SetActive(true);
                FocusManager.Register(this);
            }
            else
            {
                InputBackManager.RemoveBackClickAction(_backClick);
                FocusManager.Unregister(this);
                gameObject.SetActive(false);
            }
        }
    }

    // Takes the focus back from any window that registered after it.
    protected override void Update()
    {
        if (_isActive) FocusManager.Register(this);
    }

    public void Focus()
    {
        _isFocused = true;
        _accept = Controls.Ui.FindAction("Accept");
        _previousTab = Controls.Ui.FindAction("PreviousTab");
        _nextTab = Controls.Ui.FindAction("NextTab");
        if (_accept != null) _accept.performed += OnAccept;
        if (_previousTab != null) _previousTab.performed += OnPreviousTab;
        if (_nextTab != null) _nextTab.performed += OnNextTab;
    }

    public void UnFocus()
    {
        _isFocused = false;
        if (_accept != null) _accept.performed -= OnAccept;
        if (_previousTab != null) _previousTab.performed -= OnPreviousTab;
        if (_nextTab != null) _nextTab.performed -= OnNextTab;
        _accept = _previousTab = _nextTab = null;
    }

    private void OnAccept(InputAction.CallbackContext context) => CloseWindow();

    private void OnPreviousTab(InputAction.CallbackContext context) => _layout?.ChangeLayout(InputLayout.Ui);

    private void OnNextTab(InputAction.CallbackContext context) => _layout?.ChangeLayout(InputLayout.Gameplay);

    public void OnToggleValueChanged(bool value)
    {
        Prefs.SetInt(KEY, value ? 1 : 0);
        Prefs.Save();
    }

    public void CloseWindow()
    {
        Active = false;
        Held.Loaded = false;
    }

    public void OnBackClick() => Active = false;
}
