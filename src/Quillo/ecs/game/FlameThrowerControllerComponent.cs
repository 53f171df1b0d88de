using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Ecs.Game;

/// <summary>The car's flame-thrower controller object, which adds itself.</summary>
[Game]
public sealed class FlameThrowerControllerComponent : IComponent
{
    public FlameThrowerController? Controller;
}
