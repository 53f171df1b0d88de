using Quillo.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;

namespace Quillo.Ui.Settings;

/// <summary>
/// A button that looks for a saved game in the platform's cloud and, when one is found, opens the cloud-save window
/// over the settings. The row leaves the window where the platform has no cloud saves.
/// </summary>
public sealed class CloudSaveSettingItem : SettingItem
{
    public const string WindowKey = "Cloud_save";

    public Button? _button;
    public Transform? _spawnParent;

    private SceneObject? _instance;
    private Action? _close;

    public override void Initialize()
    {
        _button?.onClick.AddListener(RestoreProgress);
        gameObject.SetActive(ProgressCokies.Services.HasCloudSaves);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void RestoreProgress() => ProgressCokies.Services.LoadSaves(false, OnLoadComplete);

    public void OnLoadComplete()
    {
        if (_instance != null) return;
        _instance = AddressableController.Instance.Instantiate(WindowKey, _spawnParent);
        if (_instance == null)
        {
            Debug.LogError("CloudSaveSettingItem: no window \"" + WindowKey + "\"");
            return;
        }
        _instance.transform.SetAsLastSibling();
        _instance.SetActive(true);
        _close ??= Close;
        InputBackManager.RegisterBackClickAction(_close);
    }

    private void Close()
    {
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    protected override void OnDestroy()
    {
        if (_close != null) InputBackManager.RemoveBackClickAction(_close);
    }
}
