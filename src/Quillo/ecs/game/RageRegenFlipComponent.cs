using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage gain coefficients for flips.</summary>
[Game]
public sealed class RageRegenFlipComponent : IComponent
{
    public List<float>? rageRegenFlipCoefficients;
}
