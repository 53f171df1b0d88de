using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// The race's settings button (on the pause screen): it opens the in-race settings window over the pause screen,
/// fading the screen under it out; back closes the settings and brings the pause screen back.
/// </summary>
public sealed class HUDSettings : Behaviour
{
    public const string WindowKey = "Settings_Options_HUD";

    public Button? _button;

    /// <summary>What is hidden while the settings are open (the pause screen's body).</summary>
    public CanvasGroup? _canvas;

    public Transform? _settingsParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, CanvasGroup? canvas, Transform? settingsParent)
    {
        _button = button;
        _canvas = canvas;
        _settingsParent = settingsParent;
    }

    public GUISettingsWindow? _settingsWindow;
    public bool _isOpened;

    private SceneObject? _instance;
    private Action? _back;
    private InputLayout _raceLayout;

    protected override void Awake() => _button?.onClick.AddListener(OpenSettings);

    public void OpenSettings()
    {
        if (_isOpened) return;
        _instance = AddressableController.Instance.Instantiate(WindowKey, _settingsParent);
        _settingsWindow = _instance?.GetComponentInChildren<GUISettingsWindow>(true);
        if (_settingsWindow == null)
        {
            Debug.LogError("HUDSettings: no settings window \"" + WindowKey + "\"");
            if (_instance != null) Destroy(_instance);
            _instance = null;
            return;
        }
        _isOpened = true;
        if (_canvas != null) _canvas.alpha = 0f;
        // The menu keys drive the window (Escape closes it) until it closes again.
        _raceLayout = Controls.CurrentLayout;
        Controls.SetLayout(InputLayout.Ui);
        InputBackManager.ConfigureHotKeys();
        _settingsWindow.InitializeWindow();
        _back ??= OnBackClick;
        _settingsWindow.OnBackClick += _back;
        _settingsWindow.Active = true;
        InputBackManager.RegisterBackClickAction(_back);
    }

    public void OnBackClick()
    {
        if (!_isOpened) return;
        _isOpened = false;
        if (_back != null) InputBackManager.RemoveBackClickAction(_back);
        if (_settingsWindow != null)
        {
            if (_back != null) _settingsWindow.OnBackClick -= _back;
            _settingsWindow.Active = false;
        }
        _settingsWindow = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
        if (_canvas != null) _canvas.alpha = 1f;
        Controls.SetLayout(_raceLayout);
    }

    protected override void OnDestroy()
    {
        if (_back != null) InputBackManager.RemoveBackClickAction(_back);
    }
}
