using Quillo.Engine.Logging;

namespace Quillo.Engine.Assets;

/// <summary>
/// Loads the game's data by path from the resources folder beside the game, without extension:
/// "Config/CNFGameConfig" is "Resources/Config/CNFGameConfig.json". Text assets come straight from the files;
/// typed assets come from loaders registered per type, which turn a text asset into the object (config classes),
/// or from sources registered per type, which are handed the path (textures from the renderer, object templates
/// from the template registry). Everything is loaded once and kept until unloaded.
/// <para>
/// A path that could lead out of the resources folder (rooted, with "..", or resolving elsewhere) is refused with a
/// warning and loads nothing. A missing resource is null, silently: callers report what the absence means.
/// </para>
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] s_textExtensions = { ".json", ".txt", ".xml", ".bytes" };

    /// <summary>The extensions a text asset may have, in the order they are tried.</summary>
    public static readonly IReadOnlyList<string> TextExtensions = s_textExtensions;

    private readonly object _gate = new();
    private readonly Log _log;
    private readonly string _rootWithSeparator;
    private readonly Dictionary<string, TextAsset> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Producer> _producers = new();
    private readonly Dictionary<(string Path, Type Producer), object?> _assets = new();

    /// <param name="resourcesFolder">The "Resources" folder; it need not exist (nothing then loads).</param>
    /// <param name="log">Where refusals and failed loads are reported; the console when null.</param>
    public ResourceStore(string resourcesFolder, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(resourcesFolder);
        _log = log ?? new Log();
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(resourcesFolder));
        _rootWithSeparator = RootFolder + Path.DirectorySeparatorChar;
    }

    public string RootFolder { get; }

    /// <summary>The text asset at <paramref name="path"/>, or null when no file with a text extension is there.</summary>
    public TextAsset? LoadText(string path)
    {
        if (!ResourcePath.TryNormalise(path, allowRoot: false, out var normal))
        {
            Refuse(path);
            return null;
        }
        lock (_gate)
        {
            if (_texts.TryGetValue(normal, out var cached))
            {
                return cached;
            }
            var file = FirstExisting(path, normal, s_textExtensions);
            return file == null ? null : ReadText(normal, file);
        }
    }

    /// <summary>
    /// Every text asset in <paramref name="folder"/> and its subfolders, ordered by path; "" is the whole
    /// resources folder. Where two files differ only by extension, the one <see cref="LoadText"/> picks is listed.
    /// </summary>
    public IReadOnlyList<TextAsset> LoadAll(string folder)
    {
        var found = new List<TextAsset>();
        if (!ResourcePath.TryNormalise(folder, allowRoot: true, out var normal) || !TryFullPath(normal, out var directory))
        {
            Refuse(folder);
            return found;
        }
        if (!Directory.Exists(directory))
        {
            return found;
        }
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                if (IsTextExtension(Path.GetExtension(file)))
                {
                    var relative = Path.GetRelativePath(RootFolder, file).Replace(Path.DirectorySeparatorChar, '/');
                    paths.Add(relative[..^Path.GetExtension(file).Length]);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"ResourceStore: folder \"{folder}\" cannot be listed: {e.Message}");
        }
        foreach (var path in paths)
        {
            if (LoadText(path) is { } asset)
            {
                found.Add(asset);
            }
        }
        return found;
    }

    /// <summary>
    /// Makes <typeparamref name="T"/> loadable from data files: <paramref name="loader"/> turns the text asset at a
    /// path into the object. <see cref="Load{T}"/> also uses it for subclasses of <typeparamref name="T"/> that have
    /// no loader of their own, keeping only results of the asked class. Replaces an earlier registration.
    /// </summary>
    public void RegisterLoader<T>(Func<TextAsset, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        Register(typeof(T), new Producer(asset => loader(asset), null, null));
    }

    /// <summary>
    /// Makes <typeparamref name="T"/> loadable by something other than a data file: <paramref name="source"/> gets
    /// the checked path ("Icons/coin") and returns the object or null. <see cref="TryResolveFile"/> finds files for
    /// it. <paramref name="release"/>, when given, is called for each loaded object on unload.
    /// </summary>
    public void RegisterSource<T>(Func<string, T?> source, Action<T>? release = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(source);
        Register(typeof(T), new Producer(null, path => source(path), release is null ? null : o => release((T)o)));
    }

    /// <summary>
    /// The asset of class <typeparamref name="T"/> (or a subclass) at <paramref name="path"/>, loaded once; null when
    /// missing, of another class, unreadable, or when no loader or source serves <typeparamref name="T"/>.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(TextAsset))
        {
            return LoadText(path) as T;
        }
        if (!ResourcePath.TryNormalise(path, allowRoot: false, out var normal))
        {
            Refuse(path);
            return null;
        }
        lock (_gate)
        {
            var served = typeof(T);
            Producer? producer = null;
            for (var type = served; type is not null; type = type.BaseType)
            {
                if (_producers.TryGetValue(type, out producer))
                {
                    served = type;
                    break;
                }
            }
            if (producer is null)
            {
                _log.Error($"ResourceStore: nothing loads {typeof(T).Name}, asked for \"{path}\".");
                return null;
            }
            var key = (normal, served);
            if (!_assets.TryGetValue(key, out var asset))
            {
                asset = Produce(producer, normal, typeof(T));
                _assets[key] = asset;
            }
            if (asset is T typed)
            {
                return typed;
            }
            if (asset is not null)
            {
                _log.Warning($"ResourceStore: \"{normal}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
            }
            return null;
        }
    }

    /// <summary>Every text asset under <paramref name="folder"/> loaded as <typeparamref name="T"/>, skipping the rest.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        var found = new List<T>();
        foreach (var text in LoadAll(folder))
        {
            if (Load<T>(text.path) is { } asset)
            {
                found.Add(asset);
            }
        }
        return found;
    }

    /// <summary>
    /// The full path of the first existing file at <paramref name="path"/> with one of <paramref name="extensions"/>
    /// (".png"), for sources that read files themselves. False when none exists or the path is refused.
    /// </summary>
    public bool TryResolveFile(string path, ReadOnlySpan<string> extensions, out string fullPath)
    {
        fullPath = string.Empty;
        if (!ResourcePath.TryNormalise(path, allowRoot: false, out var normal))
        {
            Refuse(path);
            return false;
        }
        var file = FirstExisting(path, normal, extensions);
        if (file == null)
        {
            return false;
        }
        fullPath = file;
        return true;
    }

    /// <summary>Forgets what was loaded from <paramref name="path"/>; the next load reads it again.</summary>
    public void Unload(string path)
    {
        if (!ResourcePath.TryNormalise(path, allowRoot: false, out var normal))
        {
            return;
        }
        lock (_gate)
        {
            _texts.Remove(normal);
            List<(string, Type)>? dropped = null;
            foreach (var key in _assets.Keys)
            {
                if (key.Path == normal)
                {
                    (dropped ??= new()).Add(key);
                }
            }
            if (dropped is not null)
            {
                foreach (var key in dropped)
                {
                    Release(key);
                }
            }
        }
    }

    /// <summary>Forgets everything loaded, releasing what the sources asked to release.</summary>
    public void UnloadAll()
    {
        lock (_gate)
        {
            _texts.Clear();
            foreach (var key in new List<(string, Type)>(_assets.Keys))
            {
                Release(key);
            }
        }
    }

    private void Register(Type type, Producer producer)
    {
        lock (_gate)
        {
            foreach (var key in new List<(string Path, Type Producer)>(_assets.Keys))
            {
                if (key.Producer == type)
                {
                    Release(key);
                }
            }
            _producers[type] = producer;
        }
    }

    private object? Produce(Producer producer, string path, Type asked)
    {
        try
        {
            if (producer.FromText is not null)
            {
                return LoadText(path) is { } text ? producer.FromText(text) : null;
            }
            return producer.FromPath!(path);
        }
        catch (Exception e)
        {
            // Bad data in one file costs that asset only; it is remembered as missing so the report comes once.
            _log.Error($"ResourceStore: \"{path}\" could not be loaded as {asked.Name}: {e.Message}");
            return null;
        }
    }

    private void Release((string Path, Type Producer) key)
    {
        if (_assets.Remove(key, out var asset) && asset is not null
            && _producers.TryGetValue(key.Producer, out var producer) && producer.Release is { } release)
        {
            try
            {
                release(asset);
            }
            catch (Exception e)
            {
                _log.Error($"ResourceStore: releasing \"{key.Path}\" failed: {e.Message}");
            }
        }
    }

    private TextAsset? ReadText(string normal, string file)
    {
        try
        {
            var asset = new TextAsset(normal, File.ReadAllBytes(file));
            _texts[normal] = asset;
            return asset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"ResourceStore: \"{file}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The first existing file at the normal path with one of the extensions; null when none is, or when a candidate
    /// leaves the folder (which is refused).
    /// </summary>
    private string? FirstExisting(string path, string normal, ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            if (!TryFullPath(normal + extension, out var file))
            {
                Refuse(path);
                return null;
            }
            if (File.Exists(file))
            {
                return file;
            }
        }
        return null;
    }

    private bool TryFullPath(string relative, out string full)
    {
        full = Path.GetFullPath(Path.Combine(RootFolder, relative));
        return ResourcePath.IsInside(full, _rootWithSeparator);
    }

    private static bool IsTextExtension(string extension)
    {
        foreach (var known in TextExtensions)
        {
            if (string.Equals(known, extension, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private void Refuse(string? path) =>
        _log.Warning($"ResourceStore: refused \"{path}\": resource paths must stay inside the resources folder.");

    private sealed record Producer(Func<TextAsset, object?>? FromText, Func<string, object?>? FromPath, Action<object>? Release);
}
