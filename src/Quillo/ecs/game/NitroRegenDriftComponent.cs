using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Nitro refill rate from drifting, and the last drift time.</summary>
[Game]
public sealed class NitroRegenDriftComponent : IComponent
{
    public float coof;
    public float currentTime;
}
