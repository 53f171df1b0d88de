using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The inferno gun fires on its own for the time left.</summary>
[Game]
public sealed class InfernoGunAutoShootComponent : IComponent
{
    public float time;
}
