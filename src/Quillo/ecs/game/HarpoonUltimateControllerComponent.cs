using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Harpoons;

namespace Quillo.Ecs.Game;

/// <summary>The car's harpoon ultimate controller object, which adds itself.</summary>
[Game]
public sealed class HarpoonUltimateControllerComponent : IComponent
{
    public HarpoonUltimateController? Controller;
}
