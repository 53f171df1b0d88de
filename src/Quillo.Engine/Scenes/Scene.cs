namespace Quillo.Engine.Scenes;

/// <summary>A set of root objects built by a registered scene builder, or one of the engine's own holding places.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();
    internal bool _live;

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

    public override string ToString() => name;
}
