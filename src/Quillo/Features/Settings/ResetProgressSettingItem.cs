using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>A button that asks, in its own window over the settings, whether to wipe the progress and start over.</summary>
public sealed class ResetProgressSettingItem : SettingItem
{
    public const string WindowKey = "Reset_progress";

    public Button? _button;
    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Transform? spawnParent)
    {
        _button = button;
        _spawnParent = spawnParent;
    }

    private SceneObject? _instance;
    private Action? _decline;

    /// <summary>The question shown now, if any.</summary>
    public ResetProgressWindow? Window { get; private set; }

    public override void Initialize() => _button?.onClick.AddListener(Ask);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void Ask()
    {
        if (Window != null) return;
        // In the menu's settings pages the question is a page of its own.
        if (GetComponentInParent<GUISettingController>() is { } pages && pages.HasPage(GUISettingController.ETypeSetting.reset))
        {
            pages.SelectMenuItem(GUISettingController.ETypeSetting.reset);
            return;
        }
        _instance = AddressableController.Instance.Instantiate(WindowKey, _spawnParent);
        var window = _instance?.GetComponentInChildren<ResetProgressWindow>(true);
        if (_instance == null || window == null)
        {
            Debug.LogError("ResetProgressSettingItem: no window \"" + WindowKey + "\"");
            if (_instance != null) Destroy(_instance);
            _instance = null;
            return;
        }
        _instance.transform.SetAsLastSibling();
        Window = window;
        // Back answers no.
        _decline ??= () => Window?.ClickNo();
        window.OnClickNo = Close;
        window.gameObject.SetActive(true);
        InputBackManager.RegisterBackClickAction(_decline);
    }

    private void Close()
    {
        if (_decline != null) InputBackManager.RemoveBackClickAction(_decline);
        Window = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }

    protected override void OnDestroy()
    {
        if (_decline != null) InputBackManager.RemoveBackClickAction(_decline);
    }
}
