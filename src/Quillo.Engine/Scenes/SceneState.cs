namespace Quillo.Engine.Scenes;

/// <summary>
/// One engine's open scenes, the scene kept across loads, and the scene loads and unloads in progress.
/// A scene is built whole before any of its objects wakes. Loads asked for during a frame happen at its end.
/// </summary>
public sealed class SceneState
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string FirstSceneName = "Untitled";

    private readonly Engine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly List<Scene> _creation = new();
    private readonly List<AsyncOperation> _operations = new();

    internal SceneState(Engine engine)
    {
        _engine = engine;
        persistentScene = new Scene(PersistentSceneName, SceneKind.Persistent) { isLoaded = true, _live = true };
        TemplateScene = new Scene("(templates)", SceneKind.Templates);
        StagingScene = new Scene("(staging)", SceneKind.Staging);
        activeScene = new Scene(FirstSceneName, SceneKind.Normal) { isLoaded = true, _live = true };
        _loaded.Add(activeScene);
    }

    /// <summary>The scene new objects go to, and whose builder's name the game reads as "the current scene".</summary>
    public Scene activeScene { get; private set; }

    /// <summary>Holds the objects kept across single loads.</summary>
    public Scene persistentScene { get; }

    internal Scene TemplateScene { get; }
    internal Scene StagingScene { get; }

    /// <summary>Open scenes, not counting the one that holds the persistent objects.</summary>
    public int sceneCount => _loaded.Count;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>The first open scene's own <typeparamref name="T"/> (see <see cref="Scene.Set{T}"/>), if one keeps it.</summary>
    public T? FindOwned<T>() where T : class
    {
        foreach (var scene in _loaded)
            if (scene.Get<T>() is { } item)
                return item;
        return null;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
            if (scene.name == name) return scene;
        return null;
    }

    public event Action<Scene, LoadSceneMode>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;
    public event Action<Scene, Scene>? activeSceneChanged;

    internal Scene CreationScene => _creation.Count > 0 ? _creation[^1] : activeScene;

    /// <summary>While building a scene or a template, new objects go there.</summary>
    internal void PushCreation(Scene scene) => _creation.Add(scene);

    internal void PopCreation() => _creation.RemoveAt(_creation.Count - 1);

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        if (scene == activeScene) return true;
        var previous = activeScene;
        activeScene = scene;
        Notify(activeSceneChanged, previous, scene);
        return true;
    }

    // ----- loading

    /// <summary>
    /// Loads a registered scene. Outside a frame it happens now; during a frame, at the frame's end (so the
    /// behaviours of the scene being replaced finish their frame).
    /// </summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var builder = BuilderOf(name);
        if (_engine.IsInFrame)
        {
            _operations.Add(new AsyncOperation(SceneOperationKind.Load, name, mode, _engine.Time.frameCount)
                { Immediate = true });
            return;
        }
        Activate(Build(name, builder), mode);
    }

    /// <summary>Starts loading a registered scene; it is built and goes live at the end of a later frame.</summary>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        BuilderOf(name);
        var operation = new AsyncOperation(SceneOperationKind.Load, name, mode, _engine.Time.frameCount);
        _operations.Add(operation);
        return operation;
    }

    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene != null) return UnloadSceneAsync(scene);
        _engine.RaiseWarning($"cannot unload scene \"{name}\": it is not open");
        return null;
    }

    /// <summary>Starts closing an open scene; null when it is not open or is the only one open.</summary>
    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!_loaded.Contains(scene) || _loaded.Count == 1)
        {
            _engine.RaiseWarning($"cannot unload scene \"{scene.name}\": it is not open or is the only one open");
            return null;
        }
        var operation = new AsyncOperation(SceneOperationKind.Unload, scene.name, LoadSceneMode.Additive,
            _engine.Time.frameCount) { scene = scene };
        _operations.Add(operation);
        return operation;
    }

    private Action<Scene> BuilderOf(string name) =>
        _engine.SceneBuilders.TryGet(name, out var builder)
            ? builder
            : throw new ArgumentException($"no scene is registered under the name \"{name}\"", nameof(name));

    internal void RunOperations()
    {
        var frame = _engine.Time.frameCount;
        var finished = 0;
        // Operations finish in the order they were asked for; a load waiting for activation holds back the rest.
        for (var i = 0; i < _operations.Count; i++)
        {
            var operation = _operations[i];
            if (!operation.Immediate && operation.CreatedFrame >= frame) break;
            if (operation.Kind == SceneOperationKind.Load)
            {
                if (operation.scene == null)
                {
                    operation.scene = Build(operation.SceneName, BuilderOf(operation.SceneName));
                    operation.progress = 0.9f;
                }
                if (!operation.allowSceneActivation && !operation.Immediate) break;
                Activate(operation.scene, operation.Mode);
            }
            else if (operation.scene!.isLoaded)
            {
                Unload(operation.scene);
            }
            finished = i + 1;
            operation.Complete(_engine);
        }
        if (finished > 0) _operations.RemoveRange(0, finished);
    }

    private Scene Build(string name, Action<Scene> builder)
    {
        var scene = new Scene(name, SceneKind.Normal);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _engine.Time.IgnoreLoadStall();
        PushCreation(scene);
        try
        {
            builder(scene);
            // Told with the time since the program started, so a first start's phases can be read off the log.
            _engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "scene \"{0}\" built in {1:0} ms, {2:0.00} s after the program started", name,
                System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, Engine.SecondsSinceProgramStart()));
        }
        catch (Exception e)
        {
            _engine.Report(e, null);
        }
        finally
        {
            PopCreation();
        }
        return scene;
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        var previousActive = activeScene;
        if (mode == LoadSceneMode.Single)
        {
            var closing = _loaded.ToArray();
            _loaded.Clear();
            _loaded.Add(scene);
            // Anything made while the old scenes close lands in the new one.
            activeScene = scene;
            foreach (var old in closing)
            {
                TearDown(old);
                Notify(sceneUnloaded, old);
            }
            _engine.Time.MarkLevelLoaded();
        }
        else _loaded.Add(scene);

        scene.isLoaded = true;
        scene._live = true;
        for (var i = 0; i < scene._roots.Count; i++) scene._roots[i].RefreshActive();
        if (activeScene != previousActive) Notify(activeSceneChanged, previousActive, activeScene);
        Notify(sceneLoaded, scene, mode);
    }

    private void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        if (activeScene == scene)
        {
            activeScene = _loaded[0];
            Notify(activeSceneChanged, scene, activeScene);
        }
        TearDown(scene);
        Notify(sceneUnloaded, scene);
    }

    // A listener that throws is reported; the load or unload still completes.
    private void Notify<T>(Action<T>? handlers, T value)
    {
        if (handlers == null) return;
        try { handlers(value); }
        catch (Exception e) { _engine.Report(e, null); }
    }

    private void Notify<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b)
    {
        if (handlers == null) return;
        try { handlers(a, b); }
        catch (Exception e) { _engine.Report(e, null); }
    }

    private void TearDown(Scene scene)
    {
        while (scene._roots.Count > 0) _engine.DestroyNow(scene._roots[0]);
        scene.DropOwned();
        scene.isLoaded = false;
        scene._live = false;
    }

    internal void DestroyEverything()
    {
        foreach (var scene in _loaded.ToArray()) TearDown(scene);
        TearDown(persistentScene);
        TearDown(TemplateScene);
        TearDown(StagingScene);
    }

    /// <summary>Moves a root object (with its tree) to another scene; a child is first made a root.</summary>
    public void MoveToScene(SceneObject sceneObject, Scene scene)
    {
        if (sceneObject._destroyed || sceneObject._scene == scene) return;
        if (sceneObject.transform._parent != null) sceneObject.transform.SetParent(null, true);
        sceneObject._scene._roots.Remove(sceneObject);
        scene._roots.Add(sceneObject);
        Transform.SetSceneBelow(sceneObject, scene);
        sceneObject.RefreshActive();
    }

    // ----- finding

    private Scene SearchedScene(int index) => index < _loaded.Count ? _loaded[index] : persistentScene;

    private int SearchedSceneCount => _loaded.Count + 1;

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s)._roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    internal void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s)._roots;
            for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
        }
    }

    internal SceneObject? FindByName(string name)
    {
        name = name.TrimStart('/');
        var slash = name.IndexOf('/');
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s)._roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                if (slash >= 0)
                {
                    if (!root._activeInHierarchy || !name.AsSpan(0, slash).SequenceEqual(root.name)) continue;
                    var found = root.transform.Find(name[(slash + 1)..]);
                    if (found != null && found.gameObject._activeInHierarchy) return found.gameObject;
                }
                else
                {
                    var found = FindActive(root, name, null);
                    if (found != null) return found;
                }
            }
        }
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s)._roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindActive(roots[i], null, tag);
                if (found != null) return found;
            }
        }
        return null;
    }

    internal void FindAllByTag(string tag, List<SceneObject> results)
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s)._roots;
            for (var i = 0; i < roots.Count; i++) CollectTagged(roots[i], tag, results);
        }
    }

    private static SceneObject? FindActive(SceneObject o, string? name, string? tag)
    {
        if (!o._activeInHierarchy) return null;
        if ((name == null || o.name == name) && (tag == null || o.CompareTag(tag))) return o;
        var children = o.transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].gameObject, name, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> results)
    {
        if (!o._activeInHierarchy) return;
        if (o.CompareTag(tag)) results.Add(o);
        var children = o.transform._children;
        for (var i = 0; i < children.Count; i++) CollectTagged(children[i].gameObject, tag, results);
    }
}
