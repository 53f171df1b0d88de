using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// The settings row that opens the restore-purchases window over the settings: the window asks, restores, and says
/// what came back. The window exists only while it is shown.
/// </summary>
public sealed class RestorePurchaseSettingItem : SettingItem
{
    public const string WindowKey = "Purchase_restore_confirm";

    public Button? _button;
    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Transform? spawnParent)
    {
        _button = button;
        _spawnParent = spawnParent;
    }

    private SceneObject? _instance;
    private GUIRestorePurchase? _restore;

    /// <summary>The window shown now, if any.</summary>
    public GUIPurchasesRestoreController? Window { get; private set; }

    public override void Initialize() => _button?.onClick.AddListener(Open);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    /// <summary>Opens the window on its question; pressed again while it is up, nothing more opens.</summary>
    public void Open()
    {
        if (Window != null) return;
        var window = CloudSaveSettingItem.Spawn<GUIPurchasesRestoreController>(WindowKey, _spawnParent, ref _instance);
        if (window == null) return;
        _restore = _instance!.GetComponentInChildren<GUIRestorePurchase>(true);
        _restore?.Bind();
        Window = window;
        window.OnClosed = Close;
        window.Ask();
    }

    /// <summary>Restores at once, as the window's RESTORE does, opening the window for the answer when it is not up.</summary>
    public void RestorePurchase()
    {
        if (Window == null) Open();
        _restore?.RestoreAllPurchase();
    }

    private void Close()
    {
        Window = null;
        _restore = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    protected override void OnDestroy()
    {
        if (Window != null) Window.OnClosed = null;
    }
}
