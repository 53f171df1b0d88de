using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>The car's harpoon ultimate controller object, which adds itself.</summary>
[Game]
public sealed class HarpoonUltimateControllerComponent : IComponent
{
    public HarpoonUltimateController? Controller;
}
