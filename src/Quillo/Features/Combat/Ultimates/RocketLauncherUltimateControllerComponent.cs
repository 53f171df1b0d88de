using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Rockets;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Link from a car to its rocket-launcher ultimate's scene controller.</summary>
[Game]
public sealed class RocketLauncherUltimateControllerComponent : IComponent
{
    public RocketLauncherUltimateController? Controller;
}
