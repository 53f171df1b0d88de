using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Asks the services wrapper to load cloud saves at start.</summary>
[Pending]
public sealed class CloudSavesLoadSystem : ISystem
{
    public CloudSavesLoadSystem(Contexts contexts) { }
}
