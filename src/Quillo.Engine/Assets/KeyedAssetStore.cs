using System.Numerics;
using Quillo.Engine.Scenes;

namespace Quillo.Engine.Assets;

/// <summary>
/// One engine's keyed assets: loads by key (object templates, registered assets, scenes), asynchronous handles
/// that finish at the end of a later frame, and tracked instances. Content is local: nothing is ever downloaded.
/// </summary>
public sealed class KeyedAssetStore
{
    private readonly Engine _engine;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<SceneObject> _instances = new(ReferenceEqualityComparer.Instance);
    private readonly List<AssetHandle> _pending = new();

    internal KeyedAssetStore(Engine engine) => _engine = engine;

    /// <summary>True when something is registered under the key (asset, template or scene).</summary>
    public bool Exists(string key) =>
        AssetRegistry.Contains(_engine, key) || TemplateRegistry.Contains(_engine, key) || _engine.SceneBuilders.Contains(key);

    /// <summary>The asset under <paramref name="key"/>, loaded once and kept; null (with a warning) when missing.</summary>
    public T? LoadAsset<T>(string key) where T : class
    {
        var found = Find<T>(key);
        if (found == null) _engine.RaiseWarning($"no {typeof(T).Name} is registered under the key \"{key}\"");
        return found;
    }

    private T? Find<T>(string key) where T : class
    {
        if (typeof(T) == typeof(SceneObject) || (typeof(T) == typeof(object) && TemplateRegistry.Contains(_engine, key)))
            return _engine.Templates.Get(key) as T;
        if (_loaded.TryGetValue(key, out var cached)) return cached as T;
        if (!AssetRegistry.TryGet(_engine, key, out var load)) return null;
        var asset = load();
        _loaded[key] = asset;
        return asset as T;
    }

    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class =>
        Queue(new AssetHandle<T>(_engine.Time.frameCount, () => Find<T>(key)));

    /// <summary>A tracked clone of the template under <paramref name="key"/>; release it with <see cref="ReleaseInstance(SceneObject?)"/>.</summary>
    public SceneObject? Instantiate(string key, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Track(_engine.Templates.Instantiate(key, parent, instantiateInWorldSpace), key);

    public SceneObject? Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Track(_engine.Templates.Instantiate(key, position, rotation, parent), key);

    public AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null,
        bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        Queue(new AssetHandle<SceneObject>(_engine.Time.frameCount, () => Instantiate(key, parent, instantiateInWorldSpace)));

    public AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation,
        Transform? parent = null) =>
        Queue(new AssetHandle<SceneObject>(_engine.Time.frameCount, () => Instantiate(key, position, rotation, parent)));

    private SceneObject? Track(SceneObject? instance, string key)
    {
        if (instance == null) _engine.RaiseWarning($"no object template is registered under the key \"{key}\"");
        else _instances.Add(instance);
        return instance;
    }

    /// <summary>Destroys an instance made by this store; false (and nothing done) for null or any other object.</summary>
    public bool ReleaseInstance(SceneObject? instance)
    {
        if (instance == null || !_instances.Remove(instance)) return false;
        EngineObject.Destroy(instance);
        return true;
    }

    /// <summary>Releases an instantiation handle and destroys its instance; nothing when the handle is not valid.</summary>
    public bool ReleaseInstance(AssetHandle<SceneObject>? handle)
    {
        if (handle is not { IsValid: true }) return false;
        handle.Release();
        return ReleaseInstance(handle.Result);
    }

    /// <summary>Releases a handle; nothing when it is null or no longer valid.</summary>
    public void Release(AssetHandle? handle)
    {
        if (handle is { IsValid: true }) handle.Release();
    }

    /// <summary>Releases a loaded asset; local assets stay cached, so this only accepts the call.</summary>
    public void Release(object? asset) { }

    /// <summary>Bytes still to download for a key: always 0, everything is local.</summary>
    public long GetDownloadSize(string key) => 0;

    public AssetHandle<object> GetDownloadSizeAsync(string key) =>
        Queue(new AssetHandle<object>(_engine.Time.frameCount, static () => 0L));

    /// <summary>"Downloads" what a key depends on: done on a later frame, nothing to fetch.</summary>
    public AssetHandle<object> DownloadDependenciesAsync(string key) =>
        Queue(new AssetHandle<object>(_engine.Time.frameCount, static () => true));

    public bool ClearDependencyCache() => true;

    /// <summary>Loads a registered scene by key now (during a frame: at its end); false for an unknown key.</summary>
    public bool LoadScene(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_engine.SceneBuilders.Contains(key))
        {
            _engine.RaiseWarning($"no scene is registered under the key \"{key}\"");
            return false;
        }
        _engine.Scenes.LoadScene(key, mode);
        return true;
    }

    /// <summary>Loads a registered scene by key; the handle finishes when the scene is live (or fails for an unknown key).</summary>
    public AssetHandle<Scene> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true)
    {
        var handle = new AssetHandle<Scene>(_engine.Time.frameCount, static () => null);
        if (!_engine.SceneBuilders.Contains(key))
        {
            _engine.RaiseWarning($"no scene is registered under the key \"{key}\"");
            return Queue(handle);
        }
        var operation = _engine.Scenes.LoadSceneAsync(key, mode);
        operation.allowSceneActivation = activateOnLoad;
        operation.completed += done => handle.Complete(_engine, done.scene, AssetStatus.Succeeded);
        return handle;
    }

    /// <summary>Closes an open scene; the handle finishes when it is gone (or fails when it cannot be closed).</summary>
    public AssetHandle<Scene> UnloadSceneAsync(Scene scene)
    {
        var handle = new AssetHandle<Scene>(_engine.Time.frameCount, static () => null);
        var operation = _engine.Scenes.UnloadSceneAsync(scene);
        if (operation == null) return Queue(handle);
        operation.completed += _ => handle.Complete(_engine, scene, AssetStatus.Succeeded);
        return handle;
    }

    private AssetHandle<T> Queue<T>(AssetHandle<T> handle)
    {
        _pending.Add(handle);
        return handle;
    }

    internal void RunOperations()
    {
        if (_pending.Count == 0) return;
        var frame = _engine.Time.frameCount;
        var write = 0;
        // Handles made by a completion callback land at the end and wait for a later frame.
        for (var read = 0; read < _pending.Count; read++)
        {
            var handle = _pending[read];
            if (handle.CreatedFrame >= frame) _pending[write++] = handle;
            else handle.Finish(_engine);
        }
        _pending.RemoveRange(write, _pending.Count - write);
    }
}
