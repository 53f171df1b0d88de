/*
 * Shows the credits from a settings row and takes them down again through the back stack.
 * Initialize ties the button to ShowCredits, which creates the window and registers Close as the
 * newest back handler. The window's own close button invokes that stack too, so both ways out end
 * in Close.
 */
using Quillo.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>A button that opens the credits over the settings; back closes and discards them.</summary>
public sealed class CreditsSettingItem : SettingItem
{
    public const string WindowKey = "Credits";

    public Button? _button;
    public Transform? _spawnParent;

    private SceneObject? _instance;
    private Action? _close;

    /// <summary>The credits shown now, if any.</summary>
    public CreditsWindow? Window { get; private set; }

    public override void Initialize() => _button?.onClick.AddListener(ShowCredits);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void ShowCredits()
    {
        // Window stays set until Close, so repeated clicks neither create a second copy nor
        // register a second handler.
        if (Window != null) return;
        _instance = AddressableController.Instance.Instantiate(WindowKey, _spawnParent);
        var window = _instance?.GetComponentInChildren<CreditsWindow>(true);
        if (_instance == null || window == null)
        {
            Debug.LogError("CreditsSettingItem: no window \"" + WindowKey + "\"");
            if (_instance != null) Destroy(_instance);
            _instance = null;
            return;
        }
        _instance.transform.SetAsLastSibling();
        Window = window;
        window.Initialize();
        window.Active = true;
        _close ??= Close;
        InputBackManager.RegisterBackClickAction(_close);
    }

    private void Close()
    {
        // InputBackManager.Invoke has already removed this entry when it calls Close, so here the
        // removal finds nothing left.
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
        if (Window != null) Window.Active = false;
        Window = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    protected override void OnDestroy()
    {
        // Without this the static stack would keep a handler pointing at a destroyed row.
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
    }
}
