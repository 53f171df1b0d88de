using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Super-nitro ultimate settings, one element per ultimate level.</summary>
[Game]
public sealed class SuperNitroUltimateComponent : IComponent
{
    public List<SuperNitroComponent>? superNitroUltimate;
}
