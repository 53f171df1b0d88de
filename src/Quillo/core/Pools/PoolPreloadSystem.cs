using Quillo.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Core.Pools;

/// <summary>First system of a race's game feature: fills the pool, then makes sure every entity template is read.</summary>
public sealed class PoolPreloadSystem : IInitializeSystem
{
    public PoolPreloadSystem(Contexts contexts) { }

    public void Initialize()
    {
        PoolPreloader.PreloadPool();
        EntitySaveLoader.Instance.Init();
    }
}
