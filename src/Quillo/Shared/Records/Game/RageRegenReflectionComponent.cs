using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rage gained per shield reflection, one entry per body-kit level.</summary>
[Game]
public sealed class RageRegenReflectionComponent : IComponent
{
    public List<float>? rageRegenReflectionCoefficients;
}
