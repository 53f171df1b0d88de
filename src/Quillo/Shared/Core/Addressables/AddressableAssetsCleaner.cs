/*
 * Removes cached content folders whose names are missing from a list of ids kept in a text
 * resource. StartCleanUp hands out the cleaner held for the running game, and Init runs CleanUp as
 * a coroutine: FindUnused fills a list of folders, then Delete removes them, with StateChanged
 * raised before each phase. Both phases run through Guarded, which turns file-system and JSON
 * errors into the Failed status that CleanUp checks before going on. Listeners should subscribe
 * before Init, since the events are raised from inside the routine.
 */
using System.Collections;
using Quillo.Shared.Core.Json;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Core.Addressables;

/// <summary>
/// Deletes cached content versions the build no longer lists, one folder per frame. It works only below the
/// content cache folder inside the data folder; a path outside it is never touched.
/// </summary>
public sealed class AddressableAssetsCleaner
{
    // The running game's clean-up.
    private static CleanerSlot Slot => Quillo.Game.QuilloGame.Current.State<CleanerSlot>();

    private sealed class CleanerSlot
    {
        public AddressableAssetsCleaner? Cleaner;
    }

    public const string CacheFolderName = "ContentCache";
    public const string GroupIdsResource = "RemoteGroupIds";
    private const string LogPrefix = "[AddressableAssetsCleaner]: ";

    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private CancellationToken _cancellationToken;
    private float _percentComplete;
    private OperationStatus _status;
    private OperationState _state;
    private bool _isDone;
    private bool _isValid;

    public static AddressableAssetsCleaner? Cleaner => Slot.Cleaner;

    public event Action<OperationState, AddressableAssetsCleaner>? StateChanged;
    public event Action<AddressableAssetsCleaner>? Completed;
    public event Action<AddressableAssetsCleaner>? Failed;
    public event Action<AddressableAssetsCleaner>? Canceled;
    public event Action<float>? RemovalAsset;

    public float PercentComplete => _percentComplete;
    public OperationStatus Status => _status;
    public OperationState State => _state;
    public bool IsDone => _isDone;
    public bool IsValid => _isValid;

    /// <summary>The cache folder: "ContentCache" in the data folder.</summary>
    public static string CacheFolder => Path.Combine(GameEngine.Current.DataPath, CacheFolderName);

    /// <summary>The current cleaner, made when there is no valid one; the work starts only with <see cref="Init"/>.</summary>
    public static AddressableAssetsCleaner StartCleanUp()
    {
        // _isValid turns true only once CleanUp runs, so a cleaner that was made but not started
        // is replaced here, while a started one is handed out again.
        if (Slot.Cleaner is { _isValid: true })
            return Slot.Cleaner;
        Slot.Cleaner = new AddressableAssetsCleaner();
        return Slot.Cleaner;
    }

    public static void AbortCleanUp()
    {
        if (Slot.Cleaner is { _isValid: true })
            Slot.Cleaner.Abort();
    }

    internal static void Forget() => Slot.Cleaner = null;

    /// <summary>
    /// Only signals the token; the routine looks at it before each folder, so a deletion already
    /// begun runs to its end.
    /// </summary>
    public void Abort() => _cancellationTokenSource.Cancel();

    /// <summary>
    /// C# lets only the declaring class raise an event, so other code has to go through these
    /// methods to raise one.
    /// </summary>
    public void OnCompleted() => Completed?.Invoke(this);
    public void OnFailed() => Failed?.Invoke(this);
    public void OnCanceled() => Canceled?.Invoke(this);
    public void OnStateChanged(OperationState state) => StateChanged?.Invoke(state, this);
    public void OnRemovalAsset(float percent) => RemovalAsset?.Invoke(percent);

    /// <summary>Starts the clean-up as a routine of <paramref name="owner"/>.</summary>
    public void Init(Behaviour owner)
    {
        // The token must be taken before the routine starts, since the cancellation checks read
        // this field.
        _cancellationToken = _cancellationTokenSource.Token;
        owner.StartCoroutine(CleanUp());
    }

    private IEnumerator CleanUp()
    {
        _isDone = false;
        _isValid = true;
        // An Abort made before Init ends the run here, before any state change or event.
        if (_cancellationToken.IsCancellationRequested)
            yield break;
        _state = OperationState.SearchUnusedAssets;
        StateChanged?.Invoke(_state, this);
        var found = new List<string>();
        var search = Guarded(FindUnused(found));
        // Passes the inner yields on by hand, which keeps the pause after each folder and lets
        // _status be checked as soon as the phase ends.
        while (search.MoveNext())
            yield return search.Current;
        if (_status == OperationStatus.Failed || _cancellationToken.IsCancellationRequested)
            yield break;
        _state = OperationState.RemovalUnusedAssets;
        StateChanged?.Invoke(_state, this);
        var removal = Guarded(Delete(found));
        while (removal.MoveNext())
            yield return removal.Current;
        if (_status == OperationStatus.Failed)
            yield break;
        _status = OperationStatus.Succeeded;
        Completed?.Invoke(this);
    }

    // Runs a step sequence and turns a file-system failure into the Failed outcome.
    private IEnumerator Guarded(IEnumerator steps)
    {
        while (true)
        {
            // C# forbids yield return in a try block that has a catch, so only MoveNext is guarded
            // and the value is yielded afterwards. Exceptions of other types pass through to
            // whatever runs the routine.
            try
            {
                if (!steps.MoveNext())
                    yield break;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                Log("Failed to clear assets. " + e.Message, true);
                _status = OperationStatus.Failed;
                Failed?.Invoke(this);
                yield break;
            }
            yield return steps.Current;
        }
    }

    /// <summary>
    /// Fills the caller's list because an iterator can neither return a result nor take an out
    /// parameter. A missing resource or an empty id list leaves that list empty, so having no ids
    /// means nothing is deleted, not everything.
    /// </summary>
    private IEnumerator FindUnused(List<string> result)
    {
        var asset = Resources.LoadText(GroupIdsResource);
        if (asset == null)
        {
            Log("Json does not exist", false);
            yield break;
        }
        var ids = GameJson.Read<List<string>>(asset.text);
        Resources.Unload(GroupIdsResource);
        if (ids == null || ids.Count == 0)
        {
            Log("List of groups is empty", false);
            yield break;
        }
        var cache = CacheFolder;
        if (!Directory.Exists(cache))
        {
            Log(cache + " does not exist", false);
            yield break;
        }
        var packs = Directory.GetDirectories(cache);
        if (packs.Length == 0)
        {
            Log("Cache is empty", false);
            yield break;
        }
        Log("Search for unused assets...", false);
        foreach (var pack in packs)
        {
            if (_cancellationToken.IsCancellationRequested)
                yield break;
            var versions = Directory.GetDirectories(pack);
            if (versions.Length == 0)
                continue;
            foreach (var version in versions)
            {
                // A version stays when its folder name, cut at the last dot, is among the ids, or
                // when it holds a lock file.
                if (ids.Contains(Path.GetFileNameWithoutExtension(version)) || IsLocked(version))
                    continue;
                // A pack whose only version is unused goes as a whole, so no empty pack folder
                // remains; with versions a and b, of which only a is unused, just the folder of a
                // is listed.
                result.Add(versions.Length < 2 ? pack : version);
            }
            yield return null;
        }
        Log(result.Count == 0 ? "No unused assets found" : string.Format("Found {0} file(s)", result.Count), false);
    }

    /// <summary>
    /// Looks only at files directly in the version folder and ignores their extension, so __lock
    /// and __lock.txt both count.
    /// </summary>
    private static bool IsLocked(string version)
    {
        foreach (var file in Directory.EnumerateFiles(version))
        {
            if (Path.GetFileNameWithoutExtension(file) == "__lock")
                return true;
        }
        return false;
    }

    private IEnumerator Delete(List<string> paths)
    {
        if (paths.Count == 0)
        {
            _percentComplete = 1f;
            RemovalAsset?.Invoke(1f);
            yield break;
        }
        Log("Deleting unused assets...", false);
        // The trailing separator matters: without it a sibling folder such as ContentCacheOld
        // would pass the prefix test below.
        var root = Path.GetFullPath(CacheFolder) + Path.DirectorySeparatorChar;
        var counter = 0;
        foreach (var path in paths)
        {
            if (_cancellationToken.IsCancellationRequested)
                yield break;
            Log("Deleting \"" + path + "\"", false);
            // GetFullPath resolves any .. segments before the test; a path outside the root is
            // passed over without an error but still counts as progress.
            if (Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal))
                Directory.Delete(path, recursive: true);
            counter++;
            // The cast comes before the division, which would otherwise be done in whole numbers:
            // 4 paths give 0.25, 0.5, 0.75 and 1.
            _percentComplete = (float)counter / paths.Count;
            RemovalAsset?.Invoke(_percentComplete);
            yield return null;
        }
        Log("All unused assets successfully deleted", false);
    }

    public static void Log(string message, bool isError)
    {
        if (isError)
            Debug.LogError(LogPrefix + message);
        else
            Debug.Log(LogPrefix + message);
    }
}
