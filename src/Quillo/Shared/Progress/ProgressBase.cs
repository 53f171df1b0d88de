using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quillo.Engine.Storage;
using Quillo.Progress;

namespace Vantrel.Progress;

/// <summary>
/// Keeps one record of the player's progress in the stored preferences. Every instance field of the record class
/// is a part, stored as one XML document under the key "{part type's full name}+{field name}". The first access
/// creates the record, reads every part and runs <see cref="Initialize"/>; <see cref="Save"/> writes the parts
/// back and flushes the preferences to disk, so a kill loses at most the change in flight.
/// <para>
/// Parts are read and written one by one: a part that cannot be read is kept aside as a file, reported and
/// replaced by its defaults while the others load; a part that cannot be written keeps its last stored text while
/// the others are written.
/// </para>
/// </summary>
public abstract class ProgressBase<T>
    where T : ProgressBase<T>, new()
{
    // The running game's record and where it lives: each game opens its own.
    private static Store Stored => Quillo.Game.QuilloGame.Current.State<Store>();

    private sealed class Store
    {
        public T? Instance;
        public ProgressEnvironment? Environment;

        // What each part was last written as: its print and the very text the preferences took. Empty until the
        // part is written; dropped with the record.
        public ulong[]? Prints;
        public string?[]? Texts;
        public string[]? Keys;

        public void Forget()
        {
            Instance = null;
            Prints = null;
            Texts = null;
        }
    }

    private static FieldInfo[]? s_fields;

    /// <summary>The single record; the first access creates and loads it.</summary>
    public static T Instance => GetInstance();

    /// <summary>True once the record has been created and loaded.</summary>
    public static bool IsLoaded => Stored.Instance is not null;

    /// <summary>The storage, clock and configuration the record works against, given by <see cref="Open"/>.</summary>
    public static ProgressEnvironment Environment =>
        Stored.Environment ?? throw new InvalidOperationException("The progress store was used before Open gave it an environment.");

    /// <summary>True when <see cref="Open"/> has given the store an environment.</summary>
    public static bool IsOpen => Stored.Environment is not null;

    /// <summary>The record's parts in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> Fields => s_fields ??= FindFields();

    /// <summary>Sets where the record lives; the next access loads it anew from there (unsaved changes are dropped).</summary>
    public static void Open(ProgressEnvironment environment)
    {
        Stored.Environment = environment ?? throw new ArgumentNullException(nameof(environment));
        Stored.Forget();
    }

    /// <summary>Forgets the record and its environment (unsaved changes are dropped).</summary>
    public static void Close()
    {
        Stored.Forget();
        Stored.Environment = null;
    }

    /// <summary>
    /// The record <paramref name="game"/> holds; a record not yet loaded is loaded now, which only the game's own
    /// thread does.
    /// </summary>
    internal static T InstanceIn(Quillo.Game.QuilloGame game)
    {
        if (game.State<Store>().Instance is { } held)
        {
            return held;
        }
        game.RequireRunningHere();
        return GetInstance();
    }

    /// <summary>True when <see cref="Open"/> has given <paramref name="game"/>'s store an environment.</summary>
    internal static bool IsOpenIn(Quillo.Game.QuilloGame game) => game.State<Store>().Environment is not null;

    /// <summary>The environment <paramref name="game"/>'s store works against.</summary>
    internal static ProgressEnvironment EnvironmentIn(Quillo.Game.QuilloGame game) =>
        game.State<Store>().Environment ?? throw new InvalidOperationException("The progress store was used before Open gave it an environment.");

    public static T GetInstance()
    {
        var stored = Stored;
        if (stored.Instance is null)
        {
            _ = Environment;
            var instance = new T();
            stored.Forget();
            // Set before loading, so accessors used while loading and initialising see this record.
            stored.Instance = instance;
            LoadAllFields(instance);
            // What was mended is told once the player sees the menu; until then it is kept with the save, so a game
            // that stops first still tells it at its next start.
            SavedGameNotice.Remember(Environment);
            instance.Initialize();
        }
        return stored.Instance;
    }

    /// <summary>Runs once, right after the parts are loaded.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>The preference key of a part.</summary>
    public static string KeyOf(FieldInfo field) => (field.FieldType.FullName ?? field.FieldType.Name) + "+" + field.Name;

    /// <summary>Writes every part and flushes the preferences; false when a part or the file could not be written.</summary>
    public static bool Save()
    {
        var instance = Instance;
        var written = true;
        foreach (var field in Fields)
        {
            written &= instance.WriteField(field);
        }
        return Flush() && written;
    }

    /// <summary>
    /// Writes the parts that changed since they were last written, then flushes if anything did; false when a part
    /// or the file could not be written. A part counts as unchanged only when its print is the one it was written
    /// with and the preferences still hold the very text written then, so a part never written, replaced in the
    /// preferences by other code, or read from disk and not yet written back, is written. Each part is written
    /// whole, and the file is replaced whole, so the save on disk is always one moment's parts. With
    /// <paramref name="fileInBackground"/> the parts are written now and the file on another thread (see
    /// <see cref="PreferenceStore.SaveInBackground"/>), so the frame does not wait for the disk; with
    /// <paramref name="keepPreviousSave"/> as well, the previous save stays as it is.
    /// </summary>
    public static bool SaveChanged(bool fileInBackground = false, bool keepPreviousSave = false)
    {
        var instance = Instance;
        var stored = Stored;
        var preferences = Environment.Preferences;
        var fields = Fields;
        var written = true;
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (stored.Prints is { } prints && stored.Texts![i] is { } text
                && ReferenceEquals(preferences.GetString(KeyAt(i)), text)
                && ProgressFingerprint.Of(field.GetValue(instance)) == prints[i])
            {
                continue;
            }
            written &= instance.WriteField(field);
        }
        if (fileInBackground)
        {
            preferences.SaveInBackground(keepPreviousSave);
            return written;
        }
        return (!preferences.HasUnsavedChanges || Flush()) && written;
    }

    /// <summary>Writes the parts whose declared type is exactly <typeparamref name="U"/>, then flushes.</summary>
    public static bool Save<U>()
    {
        var instance = Instance;
        var written = true;
        var any = false;
        foreach (var field in Fields)
        {
            if (field.FieldType == typeof(U))
            {
                any = true;
                written &= instance.WriteField(field);
            }
        }
        return !any || (Flush() && written);
    }

    /// <summary>Writes one part and flushes.</summary>
    public bool SaveField(FieldInfo field) => WriteField(field) & Flush();

    /// <summary>Writes the first part named <paramref name="fieldName"/>; a name no part has writes nothing.</summary>
    public bool SaveField(string fieldName)
    {
        foreach (var field in Fields)
        {
            if (field.Name == fieldName)
            {
                return SaveField(field);
            }
        }
        return false;
    }

    /// <summary>Called when a scene has finished loading.</summary>
    public static void OnSceneLoaded() => SaveIfLoaded();

    /// <summary>
    /// Called once a loaded scene's objects have started: writes what they filled in as they first read the progress
    /// (a new save's records are made when first asked for), the file on another thread. It completes the save of the
    /// scene's load, so the previous save stays the one from before the scene. Nothing is written when nothing changed.
    /// </summary>
    public static void OnSceneStarted()
    {
        if (Stored.Instance is not null && Stored.Environment is not null)
        {
            SaveChanged(fileInBackground: true, keepPreviousSave: true);
        }
    }

    /// <summary>Called when the application is paused or resumed.</summary>
    public static void OnApplicationPause(bool paused) => SaveIfLoaded();

    /// <summary>Called when the application quits.</summary>
    public static void OnApplicationQuit() => SaveIfLoaded();

    public static void LoadAllFields(T instance)
    {
        foreach (var field in Fields)
        {
            if (field.FieldType.IsArray)
            {
                instance.LoadArrayField(field);
            }
            else
            {
                instance.LoadField(field);
            }
        }
    }

    public void LoadField(FieldInfo field)
    {
        if (TryReadStored(field, out var value))
        {
            field.SetValue(this, value);
        }
    }

    /// <summary>Reads an array part, merged into the current array: the longer length wins, missing entries are fresh defaults.</summary>
    public void LoadArrayField(FieldInfo field)
    {
        if (!TryReadStored(field, out var value))
        {
            return;
        }
        var stored = (Array)value!;
        var current = field.GetValue(this) as Array;
        var elementType = field.FieldType.GetElementType()!;
        var merged = NewArray(elementType, Math.Max(stored.Length, current?.Length ?? 0));
        Array.Copy(stored, merged, stored.Length);
        field.SetValue(this, merged);
    }

    /// <summary>
    /// Puts a default value into a part: for an array part an array of <paramref name="length"/> fresh entries
    /// (the current length when negative), for any other a new instance of the part's type.
    /// </summary>
    public void CreateDefaultField(FieldInfo field, int length)
    {
        if (field.FieldType.IsArray)
        {
            if (length < 0)
            {
                length = (field.GetValue(this) as Array)?.Length ?? 0;
            }
            field.SetValue(this, NewArray(field.FieldType.GetElementType()!, length));
        }
        else
        {
            field.SetValue(this, Activator.CreateInstance(field.FieldType));
        }
    }

    /// <summary>A default value in every part (not the new game a reset makes).</summary>
    public void ClearAllFields()
    {
        foreach (var field in Fields)
        {
            CreateDefaultField(field, field.FieldType.IsArray ? (field.GetValue(this) as Array)?.Length ?? 0 : -1);
        }
    }

    public static string Serialize(object value) => ProgressXml.Write(value, value.GetType());

    public static string Serialize(object? value, Type type) => ProgressXml.Write(value, type);

    public static string Serialize<U>(U value) => ProgressXml.Write(value, typeof(U));

    public static object? Deserialize(string text, Type type) => ProgressXml.Read(text, type);

    public static U Deserialize<U>(string text) =>
        ProgressXml.Read(text, typeof(U)) is U value
            ? value
            : throw new InvalidOperationException($"The text does not hold a {typeof(U).Name}.");

    private static void SaveIfLoaded()
    {
        if (Stored.Instance is not null && Stored.Environment is not null)
        {
            Save();
        }
    }

    /// <summary>Notes what a part of the live record was written as, for <see cref="SaveChanged"/>.</summary>
    private void Remember(FieldInfo field, ulong print, string text)
    {
        var stored = Stored;
        if (!ReferenceEquals(stored.Instance, this))
        {
            return;
        }
        var fields = Fields;
        var index = -1;
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i] == field)
            {
                index = i;
                break;
            }
        }
        if (index < 0)
        {
            return;
        }
        stored.Prints ??= new ulong[fields.Count];
        stored.Texts ??= new string?[fields.Count];
        stored.Prints[index] = print;
        stored.Texts[index] = text;
    }

    private static string KeyAt(int index)
    {
        var stored = Stored;
        if (stored.Keys is null)
        {
            var fields = Fields;
            var keys = new string[fields.Count];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = KeyOf(fields[i]);
            }
            stored.Keys = keys;
        }
        return stored.Keys[index];
    }

    private static bool Flush() => Environment.Preferences.Save();

    private bool WriteField(FieldInfo field)
    {
        var key = KeyOf(field);
        try
        {
            var value = field.GetValue(this);
            var text = ProgressXml.Write(value, field.FieldType);
            var preferences = Environment.Preferences;
            preferences.SetString(key, text);
            Remember(field, ProgressFingerprint.Of(value), preferences.GetString(key));
            return true;
        }
        catch (Exception e)
        {
            Environment.Log.Error($"Progress part \"{key}\" could not be written ({Innermost(e)}); its last stored text is kept.");
            return false;
        }
    }

    /// <summary>
    /// Reads a stored part. False, with the default put in place, when there is no stored part and the previous save
    /// has none either, or neither can be read. A value the part cannot hold, or one lost from it, takes the previous
    /// save's value where that save holds it readable; a part that cannot be read at all, or that is gone, is the
    /// previous save's part where that reads. What was mended is reported, and the stored text kept aside.
    /// </summary>
    private bool TryReadStored(FieldInfo field, out object? value)
    {
        value = null;
        var environment = Environment;
        var preferences = environment.Preferences;
        var key = KeyOf(field);
        var previous = preferences.GetPreviousString(key);
        if (!preferences.HasKey(key))
        {
            // Never stored (a new game, a part this build added), unless the previous save has it: then it was lost.
            if (previous is null)
            {
                CreateDefaultField(field, -1);
                return false;
            }
            return TakePrevious(field, key, previous, "is missing", out value);
        }

        var kind = preferences.GetKind(key);
        var text = kind == PreferenceKind.String ? preferences.GetString(key) : string.Empty;
        string? failure = null;
        var repairs = new List<ProgressRepair>();
        if (kind != PreferenceKind.String)
        {
            failure = "it is stored as " + kind + ", not as text";
        }
        else
        {
            failure = TryRead(text, previous, field.FieldType, repairs, out value);
        }

        if (failure is not null)
        {
            var aside = KeepAside(key, text);
            var kept = aside is null ? "could not be kept aside" : $"kept as \"{aside}\"";
            environment.UnreadableParts.Add(key);
            return TakePrevious(field, key, previous, $"is unreadable ({failure}); {kept}", out value);
        }
        if (repairs.Count > 0)
        {
            var aside = KeepAside(key, text);
            var told = new List<string>(repairs.Count);
            foreach (var repair in repairs)
            {
                told.Add(repair.Path + " " + (repair.Fault == "missing" ? "is missing" : "= " + repair.Fault)
                         + (repair.FromPreviousSave ? ", the previous save's value is loaded" : ", it starts from its default"));
                environment.Repairs.Add(new ProgressPartRepair(key, repair));
            }
            environment.Log.Warning($"\"{preferences.FilePath}\": progress part \"{key}\": {string.Join("; ", told)}"
                                    + (aside is null ? "." : $"; the stored text is kept as \"{aside}\"."));
            preferences.HoldPreviousSave = true;
        }
        return true;
    }

    /// <summary>Reads a part's text; the reason it cannot be read, or null.</summary>
    private static string? TryRead(string text, string? previous, Type type, List<ProgressRepair> repairs, out object? value)
    {
        try
        {
            value = ProgressXml.ReadRepaired(text, previous, type, repairs);
            return value is null ? "the document holds no value" : null;
        }
        catch (Exception e)
        {
            value = null;
            return Innermost(e);
        }
    }

    /// <summary>
    /// A part that is gone or cannot be read: the previous save's part when that reads, else the defaults. Either way
    /// it is reported once in the log and to the player, and the previous save is kept until the player is told.
    /// </summary>
    private bool TakePrevious(FieldInfo field, string key, string? previous, string why, out object? value)
    {
        var environment = Environment;
        var preferences = environment.Preferences;
        var part = "/" + ProgressXml.RootName(field.FieldType);
        var fault = why.StartsWith("is missing", StringComparison.Ordinal) ? "missing" : why;
        preferences.HoldPreviousSave = true;
        value = null;
        var failure = previous is null ? null : TryRead(previous, null, field.FieldType, new List<ProgressRepair>(), out value);
        if (previous is not null && failure is null)
        {
            environment.Log.Error($"\"{preferences.FilePath}\": progress part \"{key}\" {why}; the previous save's part is loaded.");
            environment.Repairs.Add(new ProgressPartRepair(key, new ProgressRepair(part, fault, true)));
            return true;
        }
        var also = previous is null ? string.Empty : $"; the previous save's is unreadable too ({failure})";
        environment.Log.Error($"\"{preferences.FilePath}\": progress part \"{key}\" {why}{also}; it starts from its defaults.");
        environment.Repairs.Add(new ProgressPartRepair(key, new ProgressRepair(part, fault, false)));
        value = null;
        CreateDefaultField(field, -1);
        return false;
    }

    private static string? KeepAside(string key, string text)
    {
        try
        {
            var folder = Environment.AsideFolder;
            Directory.CreateDirectory(folder);
            var stamp = Environment.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, key + "." + stamp + ".xml");
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(folder, key + "." + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".xml");
            }
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Array NewArray(Type elementType, int length)
    {
        var array = Array.CreateInstance(elementType, length);
        if (!elementType.IsValueType && elementType != typeof(string))
        {
            for (var i = 0; i < length; i++)
            {
                array.SetValue(Activator.CreateInstance(elementType), i);
            }
        }
        return array;
    }

    private static FieldInfo[] FindFields()
    {
        var fields = new List<FieldInfo>();
        foreach (var field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                                                   | BindingFlags.DeclaredOnly))
        {
            if (!field.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                fields.Add(field);
            }
        }
        // Metadata order is declaration order; reflection's own order is not promised.
        fields.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields.ToArray();
    }

    private static string Innermost(Exception e)
    {
        while (e.InnerException is not null)
        {
            e = e.InnerException;
        }
        return e.Message;
    }
}
