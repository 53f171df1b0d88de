using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>A car's per-wheel nitro particle effects.</summary>
[Game]
public sealed class WheelNitroComponent : IComponent
{
    public WheelNitroParticlesManager[]? nitroWheel;
}
