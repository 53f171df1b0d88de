using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Settings;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A button that looks for the cloud copy of the progress and, when there is one, opens the cloud-save window over
/// the settings. With nothing to offer it says why (no folder set, no copy there yet, the same as here, refused).
/// The row leaves the window where the platform has no cloud saves.
/// </summary>
public sealed class CloudSaveSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string WindowKey = "Cloud_save";

    public Button? _button;
    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Transform? spawnParent)
    {
        _button = button;
        _spawnParent = spawnParent;
    }

    private SceneObject? _instance;

    /// <summary>The window shown now, if any.</summary>
    public GUICloudSave? Window { get; private set; }

    public override void Initialize()
    {
        _button?.onClick.AddListener(RestoreProgress);
        gameObject.SetActive(Game.Progress.Services.HasCloudSaves);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void RestoreProgress()
    {
        var found = false;
        ServicesWrapper.LoadSaves(Game, false, () =>
        {
            found = true;
            OnLoadComplete();
        });
        if (!found)
            SayWhyNot();
    }

    private void SayWhyNot()
    {
        var cloud = ServicesWrapper.CloudOf(Game);
        var key = cloud is not { IsOn: true } ? "cloud_off" : CloudTexts.Key(cloud.Problem ?? CloudMessage.NoCopy);
        CommonWindows.Message("Cloud save", key);
    }

    public void OnLoadComplete()
    {
        if (ServicesWrapper.GetCloudSave(Game) is { } copy && copy.SameAsCurrent())
        {
            ServicesWrapper.CloudOf(Game)?.Forget();
            CommonWindows.Message("Cloud save", "cloud_same");
            return;
        }
        Window = Open(_spawnParent, Closed, ref _instance);
    }

    /// <summary>Makes the cloud-save window from its template under <paramref name="parent"/> and opens it on top.</summary>
    public static GUICloudSave? Open(Transform? parent, Action onClose, ref SceneObject? instance)
    {
        if (instance != null) return null;
        var window = Spawn<GUICloudSave>(WindowKey, parent, ref instance);
        if (window == null) return null;
        window.OnClose = onClose;
        window.Open();
        return window;
    }

    /// <summary>
    /// Makes a window from the template <paramref name="key"/> under <paramref name="parent"/>, drawn above its
    /// siblings; a template without the window is logged and nothing is left behind.
    /// </summary>
    internal static T? Spawn<T>(string key, Transform? parent, ref SceneObject? instance) where T : Component
    {
        instance = AddressableController.Instance.Instantiate(key, parent);
        var window = instance?.GetComponentInChildren<T>(true);
        if (instance == null || window == null)
        {
            Debug.LogError("cloud settings: no window \"" + key + "\"");
            if (instance != null) Destroy(instance);
            instance = null;
            return null;
        }
        instance.transform.SetAsLastSibling();
        return window;
    }

    private void Closed()
    {
        Window = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
    }
}
