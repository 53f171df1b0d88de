using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The car's inferno-gun aim controller object, which adds itself.</summary>
[Game]
public sealed class InfernoAimComponent : IComponent
{
    public InfernoAimController? AimController;
}
