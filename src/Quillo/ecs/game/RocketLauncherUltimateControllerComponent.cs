using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Ecs.Game;

/// <summary>Link from a car to its rocket-launcher ultimate's scene controller.</summary>
[Game]
public sealed class RocketLauncherUltimateControllerComponent : IComponent
{
    public RocketLauncherUltimateController? Controller;
}
