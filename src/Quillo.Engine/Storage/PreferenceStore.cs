using System.Globalization;
using System.Text.Json;
using Quillo.Engine.Logging;

namespace Quillo.Engine.Storage;

/// <summary>
/// The player's stored preferences: int, float and string values by key, kept in memory and written to one file
/// in the data folder by <see cref="Save"/>. A key holds the type it was last set as; reading it as another type
/// returns the caller's default (an int key read with <see cref="GetFloat"/> gives the default, not the number).
/// <para>
/// A save writes a temporary file beside the real one, flushes it to the disk and renames it over the old file, so
/// a crash or kill at any moment leaves either the previous or the new file complete. A file that cannot be read
/// at start-up is kept aside under a timestamped name and the previous save is loaded in its place: each save first
/// copies the file it replaces to <see cref="BackupFilePath"/> (when that file read whole), so a damaged file costs
/// the last save's changes, not the whole store; with no readable previous save the store starts empty. A file that
/// reads but holds a damaged value (of an unknown kind, or not parsing as its kind) loads every other value; the
/// damaged one is dropped with one log line naming its key, and a copy of the file as it was is kept aside. What
/// the start-up read found is in <see cref="LoadReport"/>, for the game to tell the player. Safe to call from any
/// thread.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "prefs.json";

    private readonly object _gate = new();
    // Held while the file is written; taken before _gate, never after it.
    private readonly object _writeGate = new();
    private Task<bool> _pending = Task.FromResult(true);
    // The order of the states taken for saving, and the newest one on the disk.
    private long _taken;
    private long _written;
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<DateTime> _utcNow;
    private bool _dirty;

    // True while the file on disk is one that read whole (or that this store wrote): only such a file becomes the
    // previous save a damaged one falls back to.
    private bool _fileReadsWhole;

    // The previous save's values, read from its file on first use; empty when there is none or it cannot be read.
    private Dictionary<string, PreferenceValue>? _previous;
    private bool _holdPreviousSave;

    /// <param name="dataFolder">Folder of the preferences file; created when missing.</param>
    /// <param name="log">Where load and save failures are reported; the console when null.</param>
    /// <param name="fileName">Name of the file inside <paramref name="dataFolder"/>.</param>
    /// <param name="utcNow">Clock for the name a damaged file is kept under; the system clock when null.</param>
    public PreferenceStore(string dataFolder, Log? log = null, string fileName = DefaultFileName,
        Func<DateTime>? utcNow = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? new Log();
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        DataFolder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(DataFolder, fileName);
        Load();
    }

    public string DataFolder { get; }

    public string FilePath { get; }

    /// <summary>The temporary file a save writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempFilePath => FilePath + ".tmp";

    /// <summary>The previous save: the file each save replaced, loaded when <see cref="FilePath"/> cannot be read.</summary>
    public string BackupFilePath => FilePath + ".bak";

    /// <summary>What reading the file at start-up found.</summary>
    public PreferenceLoadReport LoadReport { get; private set; } = PreferenceLoadReport.Clean;

    /// <summary>
    /// While true, saves leave the previous save (<see cref="BackupFilePath"/>) as it is: a value the game could not
    /// read was mended from it or reset, and until the player has been told, it stays the last good copy. Set by the
    /// store when its start-up read dropped a value or fell back to the previous save, and by the game when it mends
    /// a value; the game clears it once the player has seen what was reset.
    /// </summary>
    public bool HoldPreviousSave
    {
        get
        {
            lock (_gate)
            {
                return _holdPreviousSave;
            }
        }
        set
        {
            lock (_gate)
            {
                _holdPreviousSave = value;
            }
        }
    }

    /// <summary>
    /// The text <paramref name="key"/> held in the previous save (<see cref="BackupFilePath"/>), as that file was at
    /// start-up; null when the previous save has no such text or cannot be read.
    /// </summary>
    public string? GetPreviousString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _previous ??= ReadPrevious();
            return _previous.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String : null;
        }
    }

    private Dictionary<string, PreferenceValue> ReadPrevious()
    {
        try
        {
            if (File.Exists(BackupFilePath))
            {
                return PreferenceFile.Read(File.ReadAllBytes(BackupFilePath), new List<string>());
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            // No previous save to mend with: the game's defaults stand in.
        }
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>True when values changed since the last successful save or load.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _dirty;
            }
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _values.Count;
            }
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The type <paramref name="key"/> was last set as, or <see cref="PreferenceKind.None"/>.</summary>
    public PreferenceKind GetKind(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) ? value.Kind : PreferenceKind.None;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; a null value is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key))
            {
                _dirty = true;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count > 0)
            {
                _values.Clear();
                _dirty = true;
            }
        }
    }

    /// <summary>
    /// Writes the values to the file when they changed since the last save, after any save still being written in
    /// the background. Returns false, after logging why, when the file could not be written; the previous file is
    /// then left as it was and the changes stay unsaved.
    /// </summary>
    public bool Save()
    {
        var taken = Take();
        var written = taken is not { } values || Write(values.Values, values.Generation);
        return WaitForSaves() && written;
    }

    /// <summary>
    /// Takes the values as they are now and writes them to the file on another thread, so the caller's frame does
    /// not wait for the disk; a later <see cref="Save"/> or <see cref="WaitForSaves"/> waits for it. A write that
    /// fails is logged and its changes stay unsaved, for the next save to write. With
    /// <paramref name="keepPreviousSave"/> the previous save (<see cref="BackupFilePath"/>) stays as it is: the write
    /// only completes the save just made (a screen's load, then what its first frames filled in).
    /// </summary>
    public void SaveInBackground(bool keepPreviousSave = false)
    {
        // The auto-save asks every few seconds, mostly with nothing changed: that answer allocates nothing (the
        // write's closure is made only for a write).
        if (Take() is { } taken)
        {
            WriteInBackground(taken.Values, taken.Generation, keepPreviousSave);
        }
    }

    private void WriteInBackground(Dictionary<string, PreferenceValue> values, long generation, bool keepPreviousSave)
    {
        lock (_gate)
        {
            _pending = _pending.ContinueWith(previous => previous.Result & Write(values, generation, keepPreviousSave),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until the saves begun in the background are on the disk; false when one could not be written.</summary>
    public bool WaitForSaves()
    {
        Task<bool> pending;
        lock (_gate)
        {
            pending = _pending;
        }
        var written = pending.Result;
        lock (_gate)
        {
            // A failure is reported once: the next wait looks only at later saves.
            if (ReferenceEquals(pending, _pending) && !written)
            {
                _pending = Task.FromResult(true);
            }
        }
        return written;
    }

    // The values to write, with their place in the order saves were asked for; null when the file already holds them.
    private (Dictionary<string, PreferenceValue> Values, long Generation)? Take()
    {
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath))
            {
                return null;
            }
            _dirty = false;
            return (new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal), ++_taken);
        }
    }

    private bool Write(Dictionary<string, PreferenceValue> values, long generation, bool keepPreviousSave = false)
    {
        lock (_writeGate)
        {
            // A newer state is on the disk already (a save asked for later was written first).
            if (generation <= _written)
            {
                return true;
            }
            try
            {
                Directory.CreateDirectory(DataFolder);
                using (var stream = new FileStream(TempFilePath, FileMode.Create, FileAccess.Write, FileShare.None,
                           bufferSize: 64 * 1024))
                {
                    PreferenceFile.Write(stream, values);
                    stream.Flush(flushToDisk: true);
                }
                if (!keepPreviousSave)
                {
                    KeepPreviousSave();
                }
                File.Move(TempFilePath, FilePath, overwrite: true);
                _written = generation;
                lock (_gate)
                {
                    _fileReadsWhole = true;
                }
                return true;
            }
            catch (Exception e)
            {
                // Disk full, no permission, a value the encoder refuses: whatever it is, the game goes on.
                _log.Error($"Preferences could not be saved to \"{FilePath}\": {e.Message}");
                TryDelete(TempFilePath);
                lock (_gate)
                {
                    _dirty = true;
                }
                return false;
            }
        }
    }

    private void KeepPreviousSave()
    {
        bool keep;
        lock (_gate)
        {
            // The previous save is read before it can be replaced, so what it held can still be asked for.
            _previous ??= ReadPrevious();
            keep = _fileReadsWhole && !_holdPreviousSave;
        }
        if (!keep || !File.Exists(FilePath))
        {
            return;
        }
        try
        {
            File.Copy(FilePath, BackupFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself matters more than its spare copy; the old copy stays as it was.
            _log.Warning($"The previous preferences could not be kept as \"{BackupFilePath}\": {e.Message}");
        }
    }

    private void Set(string key, in PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            {
                return;
            }
            _values[key] = value;
            _dirty = true;
        }
    }

    private void Load()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences folder \"{DataFolder}\" cannot be created: {e.Message}");
            return;
        }

        // A temporary file can only be left by a save that was cut short; the real file is still the last
        // complete one, so the leftover is dropped.
        if (File.Exists(TempFilePath))
        {
            TryDelete(TempFilePath);
        }
        if (!File.Exists(FilePath))
        {
            return;
        }

        var dropped = new List<string>();
        if (TryRead(FilePath, dropped, out var reason))
        {
            if (dropped.Count > 0)
            {
                DropDamagedValues(dropped);
            }
            else
            {
                _fileReadsWhole = true;
            }
            return;
        }

        var aside = SetAside(FilePath);
        var keptAs = aside is null ? "could not be kept aside" : $"kept as \"{aside}\"";
        var backupDropped = new List<string>();
        var backupReason = string.Empty;
        if (File.Exists(BackupFilePath) && TryRead(BackupFilePath, backupDropped, out backupReason))
        {
            _log.Error($"Preferences file \"{FilePath}\" is unreadable ({reason}); {keptAs}, the previous save \"{BackupFilePath}\" is loaded instead.");
            foreach (var key in backupDropped)
            {
                _log.Error($"Preferences value \"{key}\" in \"{BackupFilePath}\" is damaged or of an unknown kind; dropped.");
            }
            // Written back at the next save, so the file is whole again.
            _dirty = true;
            _holdPreviousSave = true;
            LoadReport = new PreferenceLoadReport(PreferenceLoadOutcome.RestoredPreviousSave, aside, backupDropped);
            return;
        }

        var noBackup = string.Empty;
        if (File.Exists(BackupFilePath))
        {
            // Kept aside too, so the next save's spare copy does not overwrite what may still be mended by hand.
            var backupAside = SetAside(BackupFilePath);
            noBackup = backupAside is null
                ? $"; the previous save is unreadable too ({backupReason})"
                : $"; the previous save is unreadable too ({backupReason}), kept as \"{backupAside}\"";
        }
        _log.Error($"Preferences file \"{FilePath}\" is unreadable ({reason}); {keptAs}{noBackup}, starting with empty preferences.");
        LoadReport = new PreferenceLoadReport(PreferenceLoadOutcome.StartedEmpty, aside, Array.Empty<string>());
    }

    /// <summary>Reads <paramref name="path"/> into the store; false, with the store left empty, when it cannot be read.</summary>
    private bool TryRead(string path, List<string> dropped, out string reason)
    {
        try
        {
            foreach (var pair in PreferenceFile.Read(File.ReadAllBytes(path), dropped))
            {
                _values.Add(pair.Key, pair.Value);
            }
            reason = string.Empty;
            return true;
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        _values.Clear();
        dropped.Clear();
        return false;
    }

    /// <summary>
    /// Values that were read stay; each damaged one is reported by its key. The file as it was is copied aside
    /// first, so a value that could be mended by hand is not lost when the next save rewrites the file without it.
    /// </summary>
    private void DropDamagedValues(List<string> dropped)
    {
        var aside = SetAside(FilePath, copy: true);
        var kept = aside is null ? "could not be kept aside" : $"is kept as \"{aside}\"";
        foreach (var key in dropped)
        {
            _log.Error($"Preferences value \"{key}\" in \"{FilePath}\" is damaged or of an unknown kind; dropped, the other values are loaded and the original file {kept}.");
        }
        _dirty = true;
        _holdPreviousSave = true;
        LoadReport = new PreferenceLoadReport(PreferenceLoadOutcome.ValuesDropped, aside, dropped);
    }

    private string? SetAside(string path, bool copy = false)
    {
        var stamp = _utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            if (copy)
            {
                File.Copy(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start-up to clear; it is never read as preferences.
        }
    }
}

/// <summary>What reading the preferences file at start-up came to.</summary>
public enum PreferenceLoadOutcome
{
    /// <summary>No file yet, or it read whole.</summary>
    Clean,

    /// <summary>The file read, but some values were damaged and dropped (<see cref="PreferenceLoadReport.DroppedKeys"/>).</summary>
    ValuesDropped,

    /// <summary>The file could not be read; the previous save was loaded in its place.</summary>
    RestoredPreviousSave,

    /// <summary>Neither the file nor a previous save could be read; the store started empty.</summary>
    StartedEmpty,
}

/// <summary>What reading the preferences at start-up found, and where the damaged file is kept (null when nowhere).</summary>
public sealed record PreferenceLoadReport(PreferenceLoadOutcome Outcome, string? AsidePath, IReadOnlyList<string> DroppedKeys)
{
    public static readonly PreferenceLoadReport Clean = new(PreferenceLoadOutcome.Clean, null, Array.Empty<string>());
}
