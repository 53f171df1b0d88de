using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage gained per shield reflection, one entry per body-kit level.</summary>
[Game]
public sealed class RageRegenReflectionComponent : IComponent
{
    public List<float>? rageRegenReflectionCoefficients;
}
