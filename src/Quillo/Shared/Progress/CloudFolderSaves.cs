using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillo.Engine.Logging;
using Quillo.Engine.Storage;

namespace Quillo.Progress;

/// <summary>
/// The cloud copy of the progress on a desktop: a file in a folder the player chose, one their own sync tool keeps
/// (a synced drive, say). Off until a folder is set. The copy is written as the local save is (a temporary file
/// flushed to the disk and renamed over the old one) and read back whole: a copy that is damaged or was written by a
/// newer game is refused with a message and nothing is changed, in the game or in the folder.
/// <para>
/// Each write gives the copy a new id, remembered in the preferences with the copy this game last took; a copy read
/// back with that id is this game's own and is not offered again.
/// </para>
/// </summary>
public sealed class CloudFolderSaves
{
    public const string FileName = "quillo-cloud-save.json";
    public const string Format = "quillo-cloud-save";
    public const int Version = 1;

    /// <summary>Preference keys: the folder, and the id of the copy this game last wrote or took.</summary>
    public const string FolderKey = "QuilloCloudFolder";
    public const string LastCopyKey = "QuilloCloudCopy";

    /// <summary>Folder inside the data folder where the progress is kept before a cloud copy replaces it.</summary>
    public const string BackupFolderName = "progress-before-cloud";

    /// <summary>A copy larger than this is not a progress copy (the progress is well under a megabyte).</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly PreferenceStore _preferences;
    private readonly Log _log;
    private readonly Func<DateTime> _utcNow;

    public CloudFolderSaves(PreferenceStore preferences, Log log, Func<DateTime> utcNow)
    {
        _preferences = preferences;
        _log = log;
        _utcNow = utcNow;
    }

    /// <summary>The chosen folder; null while the cloud is off.</summary>
    public string? Folder
    {
        get
        {
            var folder = _preferences.GetString(FolderKey);
            return folder.Length == 0 ? null : folder;
        }
    }

    public bool IsOn => Folder != null;

    public string? CopyPath => Folder is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>The copy found by the last search, kept until it is taken or forgotten.</summary>
    public CloudProgress? Loaded { get; private set; }

    /// <summary>Why the last search or write found nothing usable, in the player's words; null when it went well.</summary>
    public CloudMessage? Problem { get; private set; }

    /// <summary>
    /// Checks what the player gave as a folder and, when it is a usable one, makes it the cloud folder. The text is
    /// taken as a folder path only: nothing in it is run, a leading "~" is the player's home folder (as in a file
    /// chooser) and nothing else is expanded, and a relative path is refused.
    /// </summary>
    public CloudMessage? SetFolder(string? typed)
    {
        var check = CheckFolder(typed, _preferences.DataFolder, out var folder);
        if (check != null)
            return check;
        _preferences.SetString(FolderKey, folder!);
        _preferences.DeleteKey(LastCopyKey);
        _preferences.Save();
        _log.Info("Cloud folder set to \"" + folder + "\"");
        return null;
    }

    /// <summary>Turns the cloud off; the copy in the folder is left as it is.</summary>
    public void TurnOff()
    {
        _preferences.DeleteKey(FolderKey);
        _preferences.DeleteKey(LastCopyKey);
        _preferences.Save();
        Loaded = null;
    }

    /// <summary>
    /// <paramref name="typed"/> with a leading "~" alone or "~/" (and "~\" where that parts folders) put as the home
    /// folder <paramref name="home"/>; any other text, "~name" among it, stands as typed.
    /// </summary>
    public static string ExpandHome(string typed, string home)
    {
        if (home.Length == 0 || typed.Length == 0 || typed[0] != '~')
            return typed;
        if (typed.Length == 1)
            return home;
        if (typed[1] != Path.DirectorySeparatorChar && typed[1] != Path.AltDirectorySeparatorChar)
            return typed;
        return Path.Join(home, typed.AsSpan(2));
    }

    /// <summary>The player's home folder, which a leading "~" names.</summary>
    public static string HomeFolder => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// Null when <paramref name="typed"/> names a folder the game can use; else why not. A leading "~" is
    /// <paramref name="home"/> (the player's home folder unless given).
    /// </summary>
    public static CloudMessage? CheckFolder(string? typed, string dataFolder, out string? folder, string? home = null)
    {
        folder = null;
        var text = typed?.Trim() ?? string.Empty;
        if (text.Length == 0)
            return CloudMessage.FolderEmpty;
        foreach (var c in text)
            if (char.IsControl(c))
                return CloudMessage.FolderNotAPath;
        if (text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return CloudMessage.FolderNotAPath;
        text = ExpandHome(text, home ?? HomeFolder);
        if (!Path.IsPathFullyQualified(text))
            return CloudMessage.FolderNotWhole;
        string full;
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(text));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return CloudMessage.FolderNotAPath;
        }
        if (File.Exists(full))
            return CloudMessage.FolderIsAFile;
        if (!Directory.Exists(full))
            return CloudMessage.FolderMissing;
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        // A folder of the player's own inside the data folder does; the data folder itself and the folders the game
        // keeps in it (set-aside saves, the backup before a cloud copy, the content cache it clears, the pictures) do not.
        if (IsSameOrInside(full, data) && (full.Length == data.Length || GameFolders.Any(name => IsSameOrInside(full, Path.Combine(data, name)))))
            return CloudMessage.FolderIsTheDataFolder;
        // A folder the game cannot write in cannot keep the copy: a small file is written there and removed.
        var probe = Path.Combine(full, ".quillo-write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CloudMessage.FolderNotWritable;
        }
        folder = full;
        return null;
    }

    private static readonly string[] GameFolders =
    [
        ProgressEnvironment.AsideFolderName,
        BackupFolderName,
        Quillo.Shared.Core.Addressables.AddressableAssetsCleaner.CacheFolderName,
        Quillo.Shared.Platform.Share.PictureFolderSharePlatform.FolderName,
    ];

    private static bool IsSameOrInside(string path, string folder)
    {
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return string.Equals(path, folder, comparison)
               || path.StartsWith(folder + Path.DirectorySeparatorChar, comparison);
    }

    /// <summary>
    /// Reads the copy in the cloud folder. With <paramref name="onlyOthers"/> (the search at start-up) a copy this
    /// game wrote or took last, or one that holds the same as the progress here, is not reported. True when a copy
    /// is now <see cref="Loaded"/>; else <see cref="Problem"/> says why, or is null when there is simply nothing to offer.
    /// </summary>
    public bool Search(bool onlyOthers)
    {
        Loaded = null;
        Problem = null;
        if (CopyPath is not { } path)
            return false;
        if (!Directory.Exists(Folder))
        {
            Problem = CloudMessage.CannotRead;
            return false;
        }
        var copy = Read(path, out var problem);
        if (copy == null)
        {
            Problem = problem;
            if (problem is { } p && p != CloudMessage.NoCopy)
                _log.Warning("Cloud copy \"" + path + "\" refused: " + p);
            return false;
        }
        if (onlyOthers)
        {
            if (copy.Id == _preferences.GetString(LastCopyKey))
                return false;
            if (copy.SameAsCurrent())
            {
                Remember(copy.Id);
                return false;
            }
        }
        Loaded = copy;
        return true;
    }

    /// <summary>Why the copy was refused at start-up, until the menu has told the player (<see cref="TakeStartupRefusal"/>).</summary>
    public CloudMessage? StartupRefusal { get; private set; }

    /// <summary>The start-up search's refusal, once: the menu tells the player and it is gone.</summary>
    public CloudMessage? TakeStartupRefusal()
    {
        var refusal = StartupRefusal;
        StartupRefusal = null;
        return refusal;
    }

    /// <summary>The search at start-up: as <see cref="Search"/> for other computers' copies, keeping a refusal for the menu to tell.</summary>
    public bool SearchAtStartup()
    {
        var found = Search(onlyOthers: true);
        StartupRefusal = Problem is { } problem && problem != CloudMessage.NoCopy ? problem : null;
        return found;
    }

    /// <summary>Forgets the copy the last search found.</summary>
    public void Forget() => Loaded = null;

    /// <summary>
    /// Writes the progress here to the cloud folder. Nothing when the cloud is off; a copy there that this game
    /// cannot read (damaged, or from a newer game) is never written over: it may be the player's only copy of it.
    /// </summary>
    public bool Save()
    {
        Problem = null;
        if (CopyPath is not { } path)
            return false;
        // A folder that is not there now (a drive not mounted, a sync tool's folder moved) is not made anew.
        if (!Directory.Exists(Folder))
        {
            Problem = CloudMessage.CannotWrite;
            _log.Warning("Cloud folder \"" + Folder + "\" is not there; the copy is not written.");
            return false;
        }
        if (File.Exists(path) && Read(path, out var problem) == null && problem is { } refused && refused != CloudMessage.NoCopy)
        {
            Problem = refused;
            _log.Warning("Cloud copy \"" + path + "\" is not written over: " + refused);
            return false;
        }
        var copy = CloudProgress.FromCurrent(Guid.NewGuid().ToString("N"), _utcNow());
        if (!Write(copy, path))
        {
            Problem = CloudMessage.CannotWrite;
            return false;
        }
        Remember(copy.Id);
        return true;
    }

    /// <summary>
    /// Replaces the progress here with the loaded copy. The progress as it was is first written to
    /// <see cref="BackupFolderName"/> in the data folder, in the cloud copy's own form; when that cannot be written
    /// nothing is replaced. Parts the copy lacks start fresh. False when there was nothing to take or no backup.
    /// </summary>
    public bool Take(bool seasonsUpToDate)
    {
        if (Loaded is not { } copy)
            return false;
        var now = _utcNow();
        var backup = Path.Combine(_preferences.DataFolder, BackupFolderName,
            "progress-" + now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".json");
        if (!Write(CloudProgress.FromCurrent("backup-" + Guid.NewGuid().ToString("N"), now), backup, createFolder: true))
        {
            Problem = CloudMessage.CannotBackUp;
            return false;
        }
        var record = ProgressCokies.Instance;
        foreach (var field in CloudProgress.Fields())
        {
            if (copy.Parts.TryGetValue(field.Name, out var value))
                field.SetValue(record, value);
            else
                record.CreateDefaultField(field, -1);
        }
        if (!copy.Parts.ContainsKey("_tutorialMission"))
        {
            // A copy from before the tutorial was kept: its first race counts as played and its box as taken.
            ProgressCokies.TutorialMissionsData.GetLevel(0).won = true;
            ProgressCokies.TutorialMissionsData.GetReward(0).takeStandart = true;
        }
        if (seasonsUpToDate)
            ProgressCokies.SeasonsData.ResetSeason(true);
        Remember(copy.Id);
        Loaded = null;
        ProgressCokies.Save();
        _log.Info("Cloud copy " + copy.Id + " taken; the progress before it is kept as \"" + backup + "\"");
        return true;
    }

    /// <summary>The loaded copy holds the same as the progress here: it counts as this game's own and is forgotten.</summary>
    public void Remember()
    {
        if (Loaded is { } copy)
            Remember(copy.Id);
        Loaded = null;
    }

    private void Remember(string id)
    {
        _preferences.SetString(LastCopyKey, id);
        _preferences.Save();
    }

    /// <summary>Writes a copy as the local save is written: a temporary file flushed to the disk, renamed over the old one.</summary>
    public bool Write(CloudProgress copy, string path, bool createFolder = false)
    {
        var temp = path + ".tmp";
        try
        {
            if (createFolder)
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 64 * 1024))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    writer.WriteString("format", Format);
                    writer.WriteNumber("version", Version);
                    writer.WriteString("id", copy.Id);
                    writer.WriteString("saved", copy.SavedUtc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
                    writer.WriteStartObject("parts");
                    foreach (var field in CloudProgress.Fields())
                        if (copy.Parts.TryGetValue(field.Name, out var value))
                            writer.WriteString(ProgressCokies.KeyOf(field), ProgressXml.Write(value, field.FieldType));
                    writer.WriteEndObject();
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _log.Error("Cloud copy could not be written to \"" + path + "\": " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left behind; it is never read as a copy.
            }
            return false;
        }
    }

    /// <summary>Reads a copy whole; null with the reason when there is none or it cannot be taken.</summary>
    public static CloudProgress? Read(string path, out CloudMessage? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = CloudMessage.NoCopy;
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                problem = CloudMessage.CopyDamaged;
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = CloudMessage.CannotRead;
            return null;
        }
        try
        {
            return Parse(bytes, out problem);
        }
        catch (Exception)
        {
            // Whatever is wrong with the text (not JSON, a part that is not this game's XML), it is not a copy to take.
            problem = CloudMessage.CopyDamaged;
            return null;
        }
    }

    private static CloudProgress? Parse(byte[] bytes, out CloudMessage? problem)
    {
        problem = CloudMessage.CopyDamaged;
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != Format
            || !root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number < 1)
            return null;
        if (number > Version)
        {
            problem = CloudMessage.CopyFromNewerGame;
            return null;
        }
        if (!root.TryGetProperty("id", out var idElement) || idElement.ValueKind != JsonValueKind.String
            || idElement.GetString() is not { Length: > 0 } id
            || !root.TryGetProperty("saved", out var savedElement) || savedElement.ValueKind != JsonValueKind.String
            || !DateTime.TryParse(savedElement.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var saved)
            || !root.TryGetProperty("parts", out var partsElement) || partsElement.ValueKind != JsonValueKind.Object)
            return null;
        var parts = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var field in CloudProgress.Fields())
        {
            if (!partsElement.TryGetProperty(ProgressCokies.KeyOf(field), out var text))
                continue;
            if (text.ValueKind != JsonValueKind.String)
                return null;
            var mended = new List<ProgressRepair>();
            // A part with anything this game does not know, or with a value lost from it, is not a copy to take:
            // the whole copy is refused.
            if (ProgressXml.ReadRepaired(text.GetString()!, null, field.FieldType, mended) is not { } value || mended.Count > 0)
                return null;
            parts[field.Name] = value;
        }
        foreach (var name in CloudProgress.RequiredNames)
            if (!parts.ContainsKey(name))
                return null;
        problem = null;
        return new CloudProgress(id, saved.ToUniversalTime(), parts);
    }
}

/// <summary>What a cloud folder or a copy in it was refused for; each has its words in the game's texts.</summary>
public enum CloudMessage
{
    NoCopy,
    CopyDamaged,
    CopyFromNewerGame,
    CannotRead,
    CannotWrite,
    CannotBackUp,
    FolderEmpty,
    FolderNotAPath,
    FolderNotWhole,
    FolderMissing,
    FolderIsAFile,
    FolderIsTheDataFolder,
    FolderNotWritable,
}
