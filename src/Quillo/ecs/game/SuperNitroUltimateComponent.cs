using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Super-nitro ultimate settings, one element per ultimate level.</summary>
[Game]
public sealed class SuperNitroUltimateComponent : IComponent
{
    public List<SuperNitroComponent>? superNitroUltimate;
}
