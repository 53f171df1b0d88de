using System.Text.Json;
using Quillo.Shared.Core.Json;
using Quillo.Engine.Logging;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>
/// Where configuration comes from: the resource store ("Config/CNFGameConfig" is Resources/Config/CNFGameConfig.json
/// beside the game) and the log that hears about missing or malformed files. An asset file holds one object whose
/// "$type" names its class; links to other assets are their resource paths. Each missing or malformed file is
/// reported once, with its path and, for malformed text, the line and position of the error.
/// </summary>
public static class ConfigAssets
{
    // The running game's configuration: where it is read from and what is held of it. Each game has its own.
    private static TableState Tables => Quillo.Game.QuilloGame.Current.State<TableState>();

    private sealed class TableState
    {
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
        public readonly HashSet<string> Loading = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ConfigAsset> Loaded = new(StringComparer.Ordinal);
        public ResourceStore? Source;
        public Log? SourceLog;
        public bool Chosen;
        public Quillo.Engine.Engine? FollowedEngine;
        public int Generation;
    }

    // Generations are numbered across games, so a table held from one game's configuration is never taken for
    // another's.
    private static int s_lastGeneration;

    /// <summary>Changes whenever the store is replaced; held instances of an older store are reloaded.</summary>
    public static int Generation => Tables.Generation;

    /// <summary>The generation after following a change of the running engine.</summary>
    public static int CurrentGeneration
    {
        get
        {
            lock (Tables)
            {
                Follow();
                return Generation;
            }
        }
    }

    /// <summary>
    /// The store configuration is read from: the one given to <see cref="Use"/>, else the running engine's, else a
    /// store of its own on the Resources folder beside the game.
    /// </summary>
    public static ResourceStore Store
    {
        get
        {
            lock (Tables)
            {
                Follow();
                return Tables.Source!;
            }
        }
    }

    public static Log Log
    {
        get
        {
            lock (Tables)
            {
                Follow();
                return Tables.SourceLog!;
            }
        }
    }

    /// <summary>Reads configuration through <paramref name="store"/> from now on, forgetting everything held.</summary>
    public static void Use(ResourceStore store, Log log)
    {
        lock (Tables)
        {
            Tables.Chosen = true;
            Install(store, log);
        }
    }

    /// <summary>Goes back to reading through the running engine's store.</summary>
    public static void UseEngine()
    {
        lock (Tables)
        {
            Tables.Chosen = false;
            Tables.Source = null;
            Follow();
        }
    }

    private static void Follow()
    {
        if (Tables.Chosen && Tables.Source is not null)
        {
            return;
        }
        var engine = Engine.Engine.CurrentOrNull;
        if (Tables.Source is not null && engine == Tables.FollowedEngine)
        {
            return;
        }
        Tables.FollowedEngine = engine;
        if (engine is not null)
        {
            Install(engine.Resources, engine.Log);
        }
        else
        {
            var log = Tables.SourceLog ?? new Log();
            Install(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), log), log);
        }
    }

    /// <summary>
    /// The asset at <paramref name="path"/> when it is a <typeparamref name="T"/>; null when missing, malformed
    /// or of another class (each reported once).
    /// </summary>
    public static T? Load<T>(string path) where T : ConfigAsset
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        lock (Tables)
        {
            Follow();
            if (Tables.Loaded.TryGetValue(path, out var known) && ConfigAsset.IsAlive(known))
            {
                return Typed<T>(path, known);
            }
            if (!Tables.Loading.Add(path))
            {
                ReportOnce(path, "Config \"" + path + "\" links back to itself; the link is left empty.");
                return null;
            }
            try
            {
                var store = Tables.Source!;
                var asset = store.Load<ConfigAsset>(path);
                if (asset is null)
                {
                    if (store.LoadText(path) is null)
                    {
                        ReportOnce(path, "Config \"" + path + "\" is missing (looked in " + store.RootFolder + ").");
                    }
                    return null;
                }
                Tables.Loaded[path] = asset;
                return Typed<T>(path, asset);
            }
            finally
            {
                Tables.Loading.Remove(path);
            }
        }
    }

    /// <summary>The text resource at <paramref name="path"/>, or null when there is none.</summary>
    public static string? LoadText(string path) => Store.LoadText(path)?.text;

    /// <summary>
    /// The JSON text at <paramref name="path"/> read as <typeparamref name="T"/>; false when the text is missing
    /// (nothing reported: callers say what the absence means) or malformed (reported once with the position).
    /// </summary>
    public static bool TryReadJson<T>(string path, out T? value)
    {
        value = default;
        var text = LoadText(path);
        if (text is null)
        {
            return false;
        }
        try
        {
            value = GameJson.Read<T>(text);
            return true;
        }
        catch (JsonException e)
        {
            ReportMalformed(path, e);
            return false;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or FormatException)
        {
            ReportOnce(path, "Config \"" + path + "\" could not be read: " + e.Message);
            return false;
        }
    }

    /// <summary>Destroys what was loaded from <paramref name="path"/> so the next access reads the file again.</summary>
    public static void Unload(string path)
    {
        lock (Tables)
        {
            if (Tables.Loaded.Remove(path, out var asset))
            {
                asset.Destroy();
            }
            Tables.Reported.Remove(path);
            Store.Unload(path);
        }
    }

    internal static void ReportOnce(string path, string message)
    {
        lock (Tables)
        {
            if (Tables.Reported.Add(path))
            {
                Log.Error(message);
            }
        }
    }

    internal static void ReportMalformed(string path, JsonException e) =>
        ReportOnce(path, "Config \"" + path + "\" is malformed at " + GameJson.DescribePosition(e) + ": " + FirstSentence(e.Message));

    private static T? Typed<T>(string path, ConfigAsset asset) where T : ConfigAsset
    {
        if (asset is T typed)
        {
            return typed;
        }
        ReportOnce(path + "#" + typeof(T).Name,
            "Config \"" + path + "\" is a " + asset.GetType().Name + ", not a " + typeof(T).Name + ".");
        return null;
    }

    private static void Install(ResourceStore store, Log log)
    {
        foreach (var asset in Tables.Loaded.Values)
        {
            asset.Destroy();
        }
        Tables.Loaded.Clear();
        Tables.Reported.Clear();
        Tables.SourceLog = log;
        Tables.Source = store;
        store.RegisterLoader<ConfigAsset>(Parse);
        store.RegisterSource<Texture2D>(path => LoadPicture(store, path));
        Tables.Generation = Interlocked.Increment(ref s_lastGeneration);
    }

    private static readonly string[] PictureExtensions = { ".png" };

    /// <summary>A packed picture (Resources/Icons/A1.png for "Icons/A1"); none when there is no file, reported once when it is not a PNG we read.</summary>
    private static Texture2D? LoadPicture(ResourceStore store, string path)
    {
        if (!store.TryResolveFile(path, PictureExtensions, out var file))
        {
            return null;
        }
        try
        {
            return Texture2D.LoadPng(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            ReportOnce(path, "Picture \"" + path + "\" could not be read: " + e.Message);
            return null;
        }
    }

    private static ConfigAsset? Parse(TextAsset text)
    {
        try
        {
            var asset = GameJson.ReadTagged<ConfigAsset>(text.text);
            if (asset is null)
            {
                ReportOnce(text.path, "Config \"" + text.path + "\" holds no object.");
                return null;
            }
            asset.name = text.name;
            asset.resourcePath = text.path;
            return asset;
        }
        catch (JsonException e)
        {
            ReportMalformed(text.path, e);
            return null;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or FormatException)
        {
            // An untagged object reaches here: the abstract base cannot be built without knowing the class.
            ReportOnce(text.path, "Config \"" + text.path + "\" could not be read (is its \"$type\" missing?): " + FirstSentence(e.Message));
            return null;
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
