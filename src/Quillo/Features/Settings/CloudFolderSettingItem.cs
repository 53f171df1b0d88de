/*
 * Shows the cloud folder on a settings row and carries out what follows a new choice. Choose
 * spawns the folder window and hooks its callbacks; Chosen then reports the cloud as off, or
 * searches the folder and confirms an equal copy, offers a different one, reports a problem or
 * saves. Each spawned window stays in its own field until its close callback releases it.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Settings;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The cloud folder: shows the folder set (or that the cloud is off) and opens the window that sets it. A folder
/// just set is searched at once: a copy there that differs from the progress here is offered in the cloud-save
/// window; with none, the progress here is written there.
/// </summary>
public sealed class CloudFolderSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string WindowKey = "Cloud_folder";

    public Button? _button;
    public Text? _value;
    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Text? @value, Transform? spawnParent)
    {
        _button = button;
        _value = @value;
        _spawnParent = spawnParent;
    }

    private SceneObject? _instance;
    private SceneObject? _cloudInstance;

    public CloudFolderWindow? Window { get; private set; }

    public override void Initialize()
    {
        _button?.onClick.AddListener(Choose);
        gameObject.SetActive(Game.Progress.Services.HasCloudSaves);
        Show();
    }

    public override void OnActivate() => Show();

    public override void OnDeactivate() { }

    private void Show()
    {
        if (_value == null) return;
        var folder = ServicesWrapper.CloudOf(Game)?.Folder;
        // A null folder covers both a missing cloud service and a service with no folder set.
        _value.text = folder == null ? Quillo.Shared.Core.Helpers.Convertors.Localize("cloud_folder_off") : CloudTexts.Shorten(folder);
    }

    public void Choose()
    {
        // A kept instance means the window is still up, so a second press does nothing until
        // Closed clears the field.
        if (_instance != null) return;
        var window = CloudSaveSettingItem.Spawn<CloudFolderWindow>(WindowKey, _spawnParent, ref _instance);
        if (window == null) return;
        Window = window;
        window.OnClose = Closed;
        window.OnChosen = Chosen;
        window.Open();
    }

    private void Closed()
    {
        Window = null;
        if (_instance != null) AddressableController.Instance.ReleaseInstance(_instance);
        _instance = null;
        Show();
    }

    private void Chosen(bool set)
    {
        Show();
        if (!set)
        {
            CommonWindows.Message("Cloud save", "cloud_turned_off");
            return;
        }
        // Not null here: the window reports true only after it found the cloud service and
        // SetFolder accepted the path.
        var cloud = ServicesWrapper.CloudOf(Game)!;
        if (cloud.Search(onlyOthers: false))
        {
            if (cloud.Loaded!.SameAsCurrent())
            {
                cloud.Remember();
                CommonWindows.Message("Cloud save", "cloud_set_same");
                return;
            }
            CloudSaveSettingItem.Open(_spawnParent, CloudClosed, ref _cloudInstance);
            return;
        }
        // NoCopy is the one problem that goes on to the save below, since a folder without a copy
        // is simply ready for its first. Any other problem ends here, before anything is saved.
        if (cloud.Problem is { } problem && problem != CloudMessage.NoCopy)
        {
            CommonWindows.Message("Cloud save", CloudTexts.Key(problem));
            return;
        }
        // A failed save shows the problem the service reports, or CannotWrite when it gives none.
        CommonWindows.Message("Cloud save", cloud.Save() ? "cloud_set_written" : CloudTexts.Key(cloud.Problem ?? CloudMessage.CannotWrite));
    }

    private void CloudClosed()
    {
        if (_cloudInstance != null) AddressableController.Instance.ReleaseInstance(_cloudInstance);
        _cloudInstance = null;
    }
}
