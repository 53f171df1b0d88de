using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Ecs.Game;

/// <summary>The car's inferno-gun aim controller object, which adds itself.</summary>
[Game]
public sealed class InfernoAimComponent : IComponent
{
    public InfernoAimController? AimController;
}
