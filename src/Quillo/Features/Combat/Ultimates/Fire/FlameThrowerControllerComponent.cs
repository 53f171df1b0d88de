using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>The car's flame-thrower controller object, which adds itself.</summary>
[Game]
public sealed class FlameThrowerControllerComponent : IComponent
{
    public FlameThrowerController? Controller;
}
