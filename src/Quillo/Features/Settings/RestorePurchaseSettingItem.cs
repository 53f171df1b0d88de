using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A button that asks the store for the one-time products this machine bought and grants again each one the progress
/// has forgotten (after a reset, say). Its answer opens in a small window over the settings: restored, or nothing to
/// restore.
/// </summary>
public sealed class RestorePurchaseSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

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
    private Action? _close;

    /// <summary>The answer shown now, if any.</summary>
    public PurchaseRestoreResultWindow? Window { get; private set; }

    public override void Initialize() => _button?.onClick.AddListener(RestorePurchase);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void RestorePurchase()
    {
        if (Window != null) return;
        Debug.Log("Restore all purchase");
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        // A store that never started has nothing to tell: the player hears so rather than nothing.
        if (!store.Inited)
        {
            OnRestoreComplete(false);
            return;
        }
        store.RestoreAllPurchase(OnRestoreComplete);
    }

    public void OnRestoreComplete(bool result)
    {
        // What came back is kept at once: a quit right after the answer loses nothing.
        if (result)
            Game.Progress.Save();
        if (Window != null) return;
        _instance = AddressableController.Instance.Instantiate(WindowKey, _spawnParent);
        var window = _instance?.GetComponentInChildren<PurchaseRestoreResultWindow>(true);
        if (_instance == null || window == null)
        {
            Debug.LogError("RestorePurchaseSettingItem: no window \"" + WindowKey + "\"");
            if (_instance != null) Destroy(_instance);
            _instance = null;
            return;
        }
        _instance.transform.SetAsLastSibling();
        Window = window;
        // Nothing to bring back is not nothing bought: a player whose purchases are all in the game hears so.
        window.Initialize(result, Game.Progress.IsOpen && Game.Progress.ProgressData.boughtProduct.Count > 0);
        window.Active = true;
        _close ??= Close;
        InputBackManager.RegisterBackClickAction(_close);
    }

    private void Close()
    {
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
        if (Window != null) Window.Active = false;
        Window = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    protected override void OnDestroy()
    {
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
    }
}
