using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>Share of the car's velocity taken away at every update while slowed.</summary>
[Game]
public sealed class CarSlowmoComponent : IComponent
{
    public float persentSlowMo;
}
