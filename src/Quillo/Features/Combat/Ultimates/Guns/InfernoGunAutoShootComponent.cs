using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The inferno gun fires on its own for the time left.</summary>
[Game]
public sealed class InfernoGunAutoShootComponent : IComponent
{
    public float time;
}
