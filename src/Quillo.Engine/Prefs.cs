using Quillo.Engine.Storage;

namespace Quillo.Engine;

/// <summary>The current engine's preferences (see <see cref="PreferenceStore"/>), saved to the data folder.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Engine.Current.Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the file now (atomically); false, after a log line, when it could not be written.</summary>
    public static bool Save() => Store.Save();
}
