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
    private static T? s_instance;
    private static ProgressEnvironment? s_environment;
    private static FieldInfo[]? s_fields;

    /// <summary>The single record; the first access creates and loads it.</summary>
    public static T Instance => GetInstance();

    /// <summary>True once the record has been created and loaded.</summary>
    public static bool IsLoaded => s_instance is not null;

    /// <summary>The storage, clock and configuration the record works against, given by <see cref="Open"/>.</summary>
    public static ProgressEnvironment Environment =>
        s_environment ?? throw new InvalidOperationException("The progress store was used before Open gave it an environment.");

    /// <summary>True when <see cref="Open"/> has given the store an environment.</summary>
    public static bool IsOpen => s_environment is not null;

    /// <summary>The record's parts in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> Fields => s_fields ??= FindFields();

    /// <summary>Sets where the record lives; the next access loads it anew from there (unsaved changes are dropped).</summary>
    public static void Open(ProgressEnvironment environment)
    {
        s_environment = environment ?? throw new ArgumentNullException(nameof(environment));
        s_instance = null;
    }

    /// <summary>Forgets the record and its environment (unsaved changes are dropped).</summary>
    public static void Close()
    {
        s_instance = null;
        s_environment = null;
    }

    public static T GetInstance()
    {
        if (s_instance is null)
        {
            _ = Environment;
            var instance = new T();
            // Set before loading, so accessors used while loading and initialising see this record.
            s_instance = instance;
            LoadAllFields(instance);
            instance.Initialize();
        }
        return s_instance;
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
        if (s_instance is not null && s_environment is not null)
        {
            Save();
        }
    }

    private static bool Flush() => Environment.Preferences.Save();

    private bool WriteField(FieldInfo field)
    {
        var key = KeyOf(field);
        try
        {
            var text = ProgressXml.Write(field.GetValue(this), field.FieldType);
            Environment.Preferences.SetString(key, text);
            return true;
        }
        catch (Exception e)
        {
            Environment.Log.Error($"Progress part \"{key}\" could not be written ({Innermost(e)}); its last stored text is kept.");
            return false;
        }
    }

    /// <summary>
    /// Reads a stored part. False, with the default put in place, when there is no stored part or it cannot be
    /// read; the unreadable text is then kept aside and reported.
    /// </summary>
    private bool TryReadStored(FieldInfo field, out object? value)
    {
        value = null;
        var environment = Environment;
        var preferences = environment.Preferences;
        var key = KeyOf(field);
        if (!preferences.HasKey(key))
        {
            CreateDefaultField(field, -1);
            return false;
        }

        var kind = preferences.GetKind(key);
        var text = kind == PreferenceKind.String ? preferences.GetString(key) : string.Empty;
        string? failure = null;
        var skipped = new List<string>();
        if (kind != PreferenceKind.String)
        {
            failure = "it is stored as " + kind + ", not as text";
        }
        else
        {
            try
            {
                value = ProgressXml.ReadChecked(text, field.FieldType, skipped);
                if (value is null)
                {
                    failure = "the document holds no value";
                }
            }
            catch (Exception e)
            {
                failure = Innermost(e);
            }
        }

        if (failure is not null)
        {
            var aside = KeepAside(key, text);
            environment.Log.Error(aside is null
                ? $"Progress part \"{key}\" is unreadable ({failure}) and could not be kept aside; it starts from its defaults."
                : $"Progress part \"{key}\" is unreadable ({failure}); kept as \"{aside}\", it starts from its defaults.");
            value = null;
            environment.UnreadableParts.Add(key);
            CreateDefaultField(field, -1);
            return false;
        }
        if (skipped.Count > 0)
        {
            var aside = KeepAside(key, text);
            environment.Log.Warning($"Progress part \"{key}\": skipped {string.Join("; ", skipped)}"
                                    + (aside is null ? "." : $"; the stored text is kept as \"{aside}\"."));
        }
        return true;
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
