using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>The car's flame-thrower controller object, which adds itself.</summary>
[Game]
public sealed class FlameThrowerControllerComponent : IComponent
{
    public FlameThrowerController? Controller;
}
