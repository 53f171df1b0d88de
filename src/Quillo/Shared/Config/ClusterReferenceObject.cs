using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>An object template to copy into a pool, with the component types each copy is searched for.</summary>
public sealed class ClusterReferenceObject
{
    public ClusterReferenceObject(SceneObject? Prefab, List<string>? Types)
    {
        this.Prefab = Prefab;
        this.Types = Types;
    }

    public SceneObject? Prefab { get; }

    public List<string>? Types { get; }
}
