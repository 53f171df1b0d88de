using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>A car's per-wheel nitro particle effects.</summary>
[Game]
public sealed class WheelNitroComponent : IComponent
{
    public WheelNitroParticlesManager[]? nitroWheel;
}
