using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Nitro refill rate from drifting, and the last drift time.</summary>
[Game]
public sealed class NitroRegenDriftComponent : IComponent
{
    public float coof;
    public float currentTime;
}
