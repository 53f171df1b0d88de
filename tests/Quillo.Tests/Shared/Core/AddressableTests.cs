/*
 * Checks the addressables controller and the cache cleaner against a temporary content folder: the
 * first-start cache wipe, the background download, package downloads and the removal of stale
 * versions. The folder is written once and handed to the base class as the engine's resources.
 * Controller work advances with frames, so the tests start an operation, run frames and then look
 * at state, callbacks and log.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

public sealed class AddressableTests : GameTest
{
    /// <summary>
    /// Static because it is passed to the base constructor, which runs before instance members can
    /// be used.
    /// </summary>
    private static readonly string Folder = MakeResources();

    /// <summary>
    /// The memory reading is static and one test lowers it, so it is set back to a sufficient value
    /// before each test.
    /// </summary>
    public AddressableTests() : base(Folder) => AddressableController.DeviceMemoryMegabytes = static () => 8000;

    /// <summary>
    /// Writes the lists that the tests rely on: "Crossmenu" is a local scene, no pattern is local,
    /// and "v2" is the one remote version id.
    /// </summary>
    private static string MakeResources()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Json"));
        File.WriteAllText(Path.Combine(folder, "AddressableData.json"), """["QuilloMusic", "Cars"]""");
        File.WriteAllText(Path.Combine(folder, "Json", "LocalScenes.json"), """["Crossmenu"]""");
        File.WriteAllText(Path.Combine(folder, "Json", "LocalPatterns.json"), "[]");
        File.WriteAllText(Path.Combine(folder, "RemoteGroupIds.json"), """["v2"]""");
        return folder;
    }

    [Fact]
    public void The_first_start_wipes_the_cache_once_and_the_music_is_present()
    {
        // A leftover from an earlier start; the first Initialize has to remove this key along with
        // the cache.
        Prefs.SetString(AddressableController.LOAD_ASSETBUNDLE, "old");
        var controller = AddressableController.Instance;
        controller.Initialize();
        Assert.Equal(1, Sink.Count(LogLevel.Info, "[AddressableController]: Clear assetbundle cache True"));
        Assert.False(Prefs.HasKey(AddressableController.LOAD_ASSETBUNDLE));
        Assert.Equal(1, Prefs.GetInt(AddressableController.KEY_CLEAR_ALL_CACHE));
        // The stored flag now says the wipe is done, so a second call must not add another log
        // line.
        controller.Initialize();
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Clear assetbundle cache"));

        Frames(3);
        Assert.True(controller.IsMusicDownloaded);
        Assert.Equal(new[] { "QuilloMusic", "Cars", "QuilloMusic", "Cars" }, controller.Tags);
        // Crossmenu is in the local list and Level_1 is not; a scene missing from the list counts
        // as remote.
        Assert.False(controller.IsSceneRemote("Crossmenu"));
        Assert.True(controller.IsSceneRemote("Level_1"));
        Assert.False(controller.IsSceneInAddressables("Splash"));
        Assert.False(controller.IsSceneInAddressables("Hud_Windows_New"));
        // A name that is not known anywhere is still taken to be in the addressables, so a true
        // answer does not prove that the scene exists.
        Assert.True(controller.IsSceneInAddressables("Nowhere"));
    }

    [Fact]
    public void The_background_download_completes_once_and_needs_memory()
    {
        var controller = AddressableController.Instance;
        controller.Initialize();
        // With 4096 megabytes the request is refused and the download stays inactive; 8000 is
        // enough.
        AddressableController.DeviceMemoryMegabytes = static () => 4096;
        controller.StartHideDownload();
        Assert.False(controller.IsHideDownloadActive);

        AddressableController.DeviceMemoryMegabytes = static () => 8000;
        controller.StartHideDownload();
        controller.PauseHideDownload(); // a race opens before the first query is back
        Frames(2);
        Assert.False(controller.IsHideDownloadActive);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Pause assets downloading..."));
        // Pausing during the first query ends that attempt through the error path, so one error
        // line is expected here.
        Assert.Equal(1, Sink.Count(LogLevel.Error, "Download error."));

        controller.StartHideDownload();
        Assert.True(RunUntil(() => controller.IsDownloadingComplete, 20));
        // The paused attempt and the resumed one each log a start, and only the second logs a
        // completion.
        Assert.Equal(2, Sink.Count(LogLevel.Info, "Starting download..."));
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Download complete."));
        controller.PauseHideDownload();
        // After completion a new request does nothing: the number of starts stays at 2.
        controller.StartHideDownload();
        Frames(3);
        Assert.Equal(2, Sink.Count(LogLevel.Info, "Starting download..."));
    }

    [Fact]
    public void A_package_download_cancelled_calls_back_neither_way()
    {
        var controller = AddressableController.Instance;
        var outcome = new List<string>();
        controller.DownloadAddressablePackages("Cars", () => outcome.Add("done"), key => outcome.Add("error " + key), null);
        // Cancelling affects this second request only. Neither its success nor its error callback
        // runs, so the list holds just the "done" from Cars.
        controller.DownloadAddressablePackages("Bikes", () => outcome.Add("done"), key => outcome.Add("error " + key), null);
        controller.CancelDownload();
        Frames(3);
        Assert.Equal(new[] { "done" }, outcome); // the first download keeps its own callbacks
    }

    [Fact]
    public void The_cleaner_deletes_stale_versions_in_the_data_folder_only()
    {
        // Folders are laid out as bundle, then version. Only v2 is in the remote ids, so cars
        // keeps v2, and tracks, left without any version, goes as a whole. In music v0 is stale
        // but stays because of its lock file, while v3 goes although its number is higher: the
        // list decides, not the number.
        var cache = AddressableAssetsCleaner.CacheFolder;
        Directory.CreateDirectory(Path.Combine(cache, "cars", "v1"));
        Directory.CreateDirectory(Path.Combine(cache, "cars", "v2"));
        Directory.CreateDirectory(Path.Combine(cache, "tracks", "v1"));
        Directory.CreateDirectory(Path.Combine(cache, "music", "v0"));
        Directory.CreateDirectory(Path.Combine(cache, "music", "v3"));
        File.WriteAllText(Path.Combine(cache, "music", "v0", "__lock"), "");

        var cleaner = AddressableAssetsCleaner.StartCleanUp();
        var percents = new List<float>();
        // Subscribed before Init starts the work, so no progress report is missed.
        cleaner.RemovalAsset += percents.Add;
        cleaner.Init(AddressableController.Instance);
        Assert.Same(cleaner, AddressableAssetsCleaner.StartCleanUp()); // one clean-up per run once started
        Assert.True(RunUntil(() => cleaner.Status == OperationStatus.Succeeded, 20));

        Assert.False(Directory.Exists(Path.Combine(cache, "cars", "v1")));
        Assert.True(Directory.Exists(Path.Combine(cache, "cars", "v2")));
        Assert.False(Directory.Exists(Path.Combine(cache, "tracks")));
        Assert.True(Directory.Exists(Path.Combine(cache, "music", "v0")));
        Assert.False(Directory.Exists(Path.Combine(cache, "music", "v3")));
        // Progress is a fraction, so the last report is 1 and not 100.
        Assert.Equal(1f, percents[^1]);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "All unused assets successfully deleted"));
    }
}
