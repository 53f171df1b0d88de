using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rocket rage ultimate settings per ultimate level, read from a rage-skill template.</summary>
[Game]
public sealed class RageRocketUltimateComponent : IComponent
{
    public List<RocketUltimate>? rocketUltimate;
}
