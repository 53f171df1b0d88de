using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>A pooled copy and the components collected from it.</summary>
public sealed class PoolObjects
{
    public SceneObject? Go;
    public List<Component> Types = new();
}
