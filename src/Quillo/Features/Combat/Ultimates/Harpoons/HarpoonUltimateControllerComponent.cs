using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>The car's harpoon ultimate controller object, which adds itself.</summary>
[Game]
public sealed class HarpoonUltimateControllerComponent : IComponent
{
    public HarpoonUltimateController? Controller;
}
