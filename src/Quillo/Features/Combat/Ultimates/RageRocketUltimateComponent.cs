using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Rocket rage ultimate settings per ultimate level, read from a rage-skill template.</summary>
[Game]
public sealed class RageRocketUltimateComponent : IComponent
{
    public List<RocketUltimate>? rocketUltimate;
}
