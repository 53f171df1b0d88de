namespace Quillo.Engine.Scenes;

/// <summary>A set of root objects built by a registered scene builder, or one of the engine's own holding places.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();
    internal bool _live;
    private readonly Dictionary<Type, object> _owned = new();

    internal Scene(string name, SceneKind kind)
    {
        this.name = name;
        Kind = kind;
    }

    public string name { get; }

    internal SceneKind Kind { get; }

    /// <summary>True while the scene is open and its objects take part in frames.</summary>
    public bool isLoaded { get; internal set; }

    public int rootCount => _roots.Count;

    public SceneObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>The root objects in order, into a list the caller reuses.</summary>
    public void GetRootGameObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    /// <summary>What this scene alone keeps of type <typeparamref name="T"/>, if it keeps one.</summary>
    public T? Get<T>() where T : class => _owned.TryGetValue(typeof(T), out var item) ? (T)item : null;

    /// <summary>
    /// Keeps <paramref name="item"/> for as long as the scene is open (null lets go of it); what a scene keeps is
    /// dropped when it closes, so nothing of it reaches the next scene.
    /// </summary>
    public void Set<T>(T? item) where T : class
    {
        if (item == null)
            _owned.Remove(typeof(T));
        else
            _owned[typeof(T)] = item;
    }

    internal void DropOwned() => _owned.Clear();

    public override string ToString() => name;
}
