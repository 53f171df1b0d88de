using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>A named list of pooled objects as a scene stores it.</summary>
public sealed class PoolClass
{
    public string Name = "";
    public List<SceneObject> Objects = new();
}
