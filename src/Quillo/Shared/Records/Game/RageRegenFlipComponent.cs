using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rage gain coefficients for flips.</summary>
[Game]
public sealed class RageRegenFlipComponent : IComponent
{
    public List<float>? rageRegenFlipCoefficients;
}
