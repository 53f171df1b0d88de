/*
 * Wraps KeyedAssets for the rest of the game and runs the routines that download content and watch
 * its state. Instance creates the controller on demand, on an object kept across scene loads, and
 * reads the lists of local scenes and patterns. Initialize then fills the tags that the
 * whole-content calls and the background download work on, so it has to come before them.
 * Requested downloads run through Download, each with its own cancellation source, while
 * StartHideDownload and PauseHideDownload steer a retrying background routine through two flags
 * and a shared source.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Routines;
using Quillo.Engine.Scenes;

namespace Quillo.Shared.Core.Addressables;

/// <summary>
/// The game's one door to keyed content: assets, object templates and scenes by key, and the download policy
/// around them. All content ships with the game, so every download size is 0 and a download ends at once; the
/// calls keep their shape so the screens that ask for downloads work unchanged.
/// </summary>
public sealed class AddressableController : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    /// <summary>
    /// Keeps the memory probe replaceable for each game; the default turns the bytes the runtime
    /// reports as available into whole megabytes, so 8589934592 bytes give 8192.
    /// </summary>
    private sealed class Holder
    {
        public Func<long> DeviceMemoryMegabytes = static () => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
    }

    // The running game's controller.
    private static ControllerSlot Slot => Quillo.Game.QuilloGame.Current.State<ControllerSlot>();

    private sealed class ControllerSlot
    {
        public AddressableController? Instance;
    }

    /// <summary>
    /// Lower bound in megabytes for the background download: 5999 refuses it, 6000 lets it start.
    /// </summary>
    public const int MEMORY_SIZE = 6000;
    /// <summary>
    /// Initialize tests only whether this preference exists, not its value.
    /// </summary>
    public const string KEY_CLEAR_ALL_CACHE = "QuilloClearAssetbundleCache";
    public const string ASSETBUNDLE_DATA_BASE_NEW = "PLAYERASSETDATABASEINFONEW";
    public const string LOAD_ASSETBUNDLE = "LOADASSETBUNDLELISTNEW";
    public const string LOAD_ASSETBUNDLE_VIDEO_PREVIEW = "LOADASSETBUNDLELISTVIDEOPREVIEW";
    public const string MusicLabel = "QuilloMusic";
    public const string ObjectName = "AddressableController";
    private const string LogPrefix = "[AddressableController]: ";
    private const float RetryWait = 10f;

    private readonly List<string> _nonAddressableScenes = new() { Quillo.Game.Scenes.GameScenes.Splash, Quillo.Game.Scenes.GameScenes.HudWindows };
    private List<string> _localScenes = new();
    private List<string> _localPatterns = new();
    private readonly List<string> _tags = new();
    /// <summary>
    /// Set from the start, so the first StartHideDownload can dispose it and OnDestroy can cancel
    /// it without a null check.
    /// </summary>
    private CancellationTokenSource _cancelHideDownload = new();
    private bool _musicGroupIsLoaded;
    private bool _isHideDownloadActive;
    private bool _isDownloadingComplete;

    public static AddressableController Instance
    {
        get
        {
            // Tests for a live object rather than just null, so a controller that was destroyed is
            // replaced at the next access.
            if (!IsAlive(Slot.Instance))
            {
                var host = new SceneObject(ObjectName);
                Slot.Instance = host.AddComponent<AddressableController>();
                Slot.Instance.LoadData();
                DontDestroyOnLoad(host);
            }
            return Slot.Instance;
        }
    }

    /// <summary>The device memory in megabytes, as the background download policy sees it.</summary>
    public static Func<long> DeviceMemoryMegabytes
    {
        get => Held.DeviceMemoryMegabytes;
        set => Held.DeviceMemoryMegabytes = value;
    }

    public bool IsMusicDownloaded => _musicGroupIsLoaded;

    public bool IsHideDownloadActive => _isHideDownloadActive;

    public bool IsDownloadingComplete => _isDownloadingComplete;

    /// <summary>
    /// Hands out a copy, so a caller that changes the list does not change what the downloads
    /// cover.
    /// </summary>
    public List<string> Tags => new(_tags);

    /// <summary>
    /// ReadJson gives an empty list when a resource is missing or unreadable, and with an empty
    /// list every scene or pattern counts as remote.
    /// </summary>
    private void LoadData()
    {
        _localScenes = ReadJson<List<string>>("Json/LocalScenes");
        _localPatterns = ReadJson<List<string>>("Json/LocalPatterns");
    }

    /// <summary>
    /// Meant to be called once per controller: the tags are appended to the list, and each call
    /// starts another music poll.
    /// </summary>
    public void Initialize()
    {
        _tags.AddRange(ReadJson<List<string>>("AddressableData"));
        StartCoroutine(MusicPoll());
        // The tags and the poll are needed in every run and so come before this return; the cache
        // clearing and the removal of old keys below happen only until the preference is stored.
        if (Prefs.HasKey(KEY_CLEAR_ALL_CACHE))
            return;
        var cleared = KeyedAssets.ClearDependencyCache();
        Log("Clear assetbundle cache " + (cleared ? "True" : "False"), false);
        Prefs.SetInt(KEY_CLEAR_ALL_CACHE, 1);
        foreach (var key in new[] { ASSETBUNDLE_DATA_BASE_NEW, LOAD_ASSETBUNDLE, LOAD_ASSETBUNDLE_VIDEO_PREVIEW })
        {
            if (Prefs.HasKey(key))
                Prefs.DeleteKey(key);
        }
    }

    public static void Log(string message, bool error)
    {
        if (error)
            Debug.LogError(LogPrefix + message);
        else
            Debug.Log(LogPrefix + message);
    }

    /// <summary>
    /// Asks for the size of the music label until it is 0, waiting 5 seconds between tries, then
    /// sets the flag behind IsMusicDownloaded and ends. A failed query counts as not yet loaded,
    /// whatever size is reported.
    /// </summary>
    private IEnumerator MusicPoll()
    {
        while (true)
        {
            var query = KeyedAssets.GetDownloadSizeAsync(MusicLabel);
            yield return query;
            if (query.Status == AssetStatus.Succeeded && KeyedAssets.GetDownloadSize(MusicLabel) == 0)
            {
                _musicGroupIsLoaded = true;
                yield break;
            }
            yield return Yields.Seconds(5f);
        }
    }

    // ----- downloads: content is local, so sizes are 0 and downloads complete at once

    public long CheckContentDownloaded(string objectName) => KeyedAssets.GetDownloadSize(objectName);

    public long CheckContentDownloaded(List<string> objectsName)
    {
        long total = 0;
        foreach (var key in objectsName)
            total += KeyedAssets.GetDownloadSize(key);
        return total;
    }

    /// <summary>
    /// Sums over the tags, so it returns 0 while Initialize has not yet filled them.
    /// </summary>
    public long CheckSizeDownloadAllContent() => CheckContentDownloaded(_tags);

    public bool IsContentDownloaded(string key) => KeyedAssets.GetDownloadSize(key) == 0;

    /// <summary>
    /// Downloads what <paramref name="key"/> needs. Each download keeps its own handle and its own cancellation,
    /// so a second download never takes over the callbacks of the first.
    /// </summary>
    public CancellationTokenSource DownloadAddressablePackages(string key, Action? onComplete, Action<string>? onError,
        Action<float, float>? onProgress)
    {
        var cancel = new CancellationTokenSource();
        StartCoroutine(Download(key, cancel, onComplete, () => onError?.Invoke(key), onProgress));
        return cancel;
    }

    /// <summary>
    /// The keys travel as one comma-joined string, so the list succeeds or fails as a whole and
    /// onError gets the full list back, not the key that failed.
    /// </summary>
    public CancellationTokenSource DownloadAddressablePackages(List<string> keys, Action? onComplete,
        Action<List<string>>? onError, Action<float, float>? onProgress)
    {
        var cancel = new CancellationTokenSource();
        StartCoroutine(Download(string.Join(",", keys), cancel, onComplete, () => onError?.Invoke(keys), onProgress));
        return cancel;
    }

    public CancellationTokenSource DownloadAllAddressablePackage(Action? onComplete, Action? onError,
        Action<float, float>? onProgress)
    {
        var cancel = new CancellationTokenSource();
        StartCoroutine(Download(string.Join(",", _tags), cancel, onComplete, onError, onProgress));
        return cancel;
    }

    /// <summary>
    /// Overwritten as each Download begins, so an earlier download can be cancelled only through
    /// the source its caller was given.
    /// </summary>
    private CancellationTokenSource? _lastDownload;

    /// <summary>Cancels the download started last; it calls back neither way.</summary>
    public void CancelDownload() => _lastDownload?.Cancel();

    private IEnumerator Download(string key, CancellationTokenSource cancel, Action? onComplete, Action? onError,
        Action<float, float>? onProgress)
    {
        _lastDownload = cancel;
        var handle = KeyedAssets.DownloadDependenciesAsync(key);
        // Progress is reported as 0 of 0 in each waiting frame, so a receiver must not divide the
        // first number by the second.
        const float total = 0f;
        while (!cancel.IsCancellationRequested && !handle.IsDone)
        {
            onProgress?.Invoke(0f, total);
            yield return null;
        }
        // Checked before the status, so a download that finished in the same frame as its
        // cancellation still makes no callback.
        if (cancel.IsCancellationRequested)
            yield break;
        if (handle.Status == AssetStatus.Succeeded)
        {
            onComplete?.Invoke();
            AddressableAssetsCleaner.StartCleanUp();
        }
        else
        {
            onError?.Invoke();
        }
    }

    /// <summary>Starts the background download while the main menu is open, on devices with memory to spare.</summary>
    public void StartHideDownload()
    {
        // Refuses a second routine while one is active, and any further one once all content is
        // there.
        if (_isHideDownloadActive || _isDownloadingComplete || DeviceMemoryMegabytes() < MEMORY_SIZE)
            return;
        // A cancelled source cannot be used again, so each start gets a new one. A routine from
        // before a pause holds the token of its old source and therefore stays cancelled.
        _cancelHideDownload.Dispose();
        _cancelHideDownload = new CancellationTokenSource();
        StartCoroutine(HideDownload(_cancelHideDownload.Token));
        _isHideDownloadActive = true;
    }

    public void PauseHideDownload()
    {
        if (!_isHideDownloadActive || _isDownloadingComplete)
            return;
        Log("Pause assets downloading...", false);
        _cancelHideDownload.Cancel();
        // Clearing the flag is what lets a later StartHideDownload begin again.
        _isHideDownloadActive = false;
    }

    // A failed attempt is retried after a wait rather than counted as done.
    private IEnumerator HideDownload(CancellationToken cancel)
    {
        // downloaded decides the outcome after the loop; needDownload records that a real download
        // was started, so that finding everything present from the outset asks for no cleaner.
        var downloaded = false;
        var needDownload = false;
        Log("Starting download...", false);
        while (!downloaded && !cancel.IsCancellationRequested)
        {
            var query = KeyedAssets.GetDownloadSizeAsync(string.Join(",", _tags));
            while (!query.IsDone && !cancel.IsCancellationRequested)
                yield return null;
            if (cancel.IsCancellationRequested)
                break;
            // The query only shows that sizes can be had; the decision rests on the sum over the
            // tags, where 0 means nothing is left to fetch.
            if (query.Status == AssetStatus.Succeeded && CheckSizeDownloadAllContent() < 1)
            {
                downloaded = true;
                break;
            }
            if (query.Status == AssetStatus.Succeeded)
            {
                needDownload = true;
                Log("Downloading assets...", false);
                var download = KeyedAssets.DownloadDependenciesAsync(string.Join(",", _tags));
                while (!download.IsDone && !cancel.IsCancellationRequested)
                    yield return null;
                if (download.IsDone && download.Status == AssetStatus.Succeeded && !cancel.IsCancellationRequested)
                {
                    downloaded = true;
                    break;
                }
            }
            var waited = 0f;
            // Reached after a failed query or a failed download. Frame times are added up instead
            // of using one long wait, so a pause is noticed within a frame; at 0.02 seconds a
            // frame this takes about 500 frames.
            while (waited < RetryWait && !cancel.IsCancellationRequested)
            {
                yield return null;
                waited += Time.deltaTime;
            }
        }
        if (!downloaded)
        {
            Log("Download error.", true);
            yield break;
        }
        _isDownloadingComplete = true;
        Log("Download complete.", false);
        if (needDownload)
            AddressableAssetsCleaner.StartCleanUp();
    }

    // ----- scenes

    public bool IsSceneInAddressables(string scene) => !_nonAddressableScenes.Contains(scene);

    /// <summary>
    /// Tests the list read from JSON, whereas IsSceneInAddressables tests the fixed one, so the two
    /// answers are independent of each other.
    /// </summary>
    public bool IsSceneRemote(string scene) => !_localScenes.Contains(scene);

    public bool IsPatternRemote(string pattern) => !_localPatterns.Contains(pattern);

    public AssetHandle<Scene> LoadSceneAsync(string sceneName) => KeyedAssets.LoadSceneAsync(sceneName);

    public bool LoadScene(string sceneName) => KeyedAssets.LoadScene(sceneName);

    public AssetHandle<Scene> UnloadSceneAsync(Scene scene) => KeyedAssets.UnloadSceneAsync(scene);

    // ----- objects and assets

    public SceneObject? Instantiate(string key, Transform? parent, bool instantiateInWorldSpace, out SceneObject? template)
    {
        // The template is handed out along with the copy; both are null when the key yields no
        // asset.
        template = KeyedAssets.LoadAsset<SceneObject>(key);
        return template == null ? null : Instantiate(template, parent, instantiateInWorldSpace);
    }

    public SceneObject? Instantiate(string key, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        KeyedAssets.Instantiate(key, parent, instantiateInWorldSpace);

    public SceneObject? Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        KeyedAssets.Instantiate(key, position, rotation, parent);

    public AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null,
        bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        KeyedAssets.InstantiateAsync(key, parent, instantiateInWorldSpace, trackHandle);

    public void ReleaseInstance(SceneObject? instance)
    {
        if (instance != null)
            KeyedAssets.ReleaseInstance(instance);
    }

    public void ReleaseInstance(AssetHandle<SceneObject>? handle)
    {
        // A null handle or one that is no longer valid is ignored, so callers need no check of
        // their own.
        if (handle is { IsValid: true })
            KeyedAssets.ReleaseInstance(handle);
    }

    public T? LoadAsset<T>(string key) where T : class => KeyedAssets.LoadAsset<T>(key);

    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class => KeyedAssets.LoadAssetAsync<T>(key);

    public List<T> LoadAssets<T>(List<string> keys) where T : class
    {
        var assets = new List<T>(keys.Count);
        foreach (var key in keys)
        {
            // Keys that do not exist or hold no T are skipped, so the result can be shorter than
            // the keys and positions need not match: for a, b and c with b missing, the asset of c
            // is at index 1.
            if (KeyedAssets.Exists(key) && KeyedAssets.LoadAsset<T>(key) is { } asset)
                assets.Add(asset);
        }
        return assets;
    }

    public void Release(AssetHandle? handle)
    {
        if (handle is { IsValid: true })
            KeyedAssets.Release(handle);
    }

    public void Release<T>(T? obj) where T : class
    {
        if (obj != null)
            KeyedAssets.Release(obj);
    }

    /// <summary>A JSON text resource read with the game's options; a missing or unreadable one gives a new empty T.</summary>
    public static T ReadJson<T>(string path) where T : new()
    {
        var asset = Resources.LoadText(path);
        if (asset == null)
        {
            Log("File \"" + path + "\" not found!", true);
            return new T();
        }
        try
        {
            // A text holding just the JSON literal null reads as null without an exception, hence
            // the fallback; malformed text goes to the catch below. Callers therefore always get
            // an object unless another kind of exception is thrown.
            return GameJson.Read<T>(asset.text) ?? new T();
        }
        catch (JsonException e)
        {
            Log("File \"" + path + "\" cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message, true);
            return new T();
        }
    }

    /// <summary>
    /// Stops the background routine only; downloads started by request have their own sources,
    /// which this does not cancel.
    /// </summary>
    protected override void OnDestroy() => _cancelHideDownload.Cancel();

    /// <summary>Forgets the controller, so that a new engine gets its own.</summary>
    internal static void Forget() => Slot.Instance = null;
}
