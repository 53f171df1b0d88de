/*
 * Ties a game entity to its array of wheel nitro emitters, which may be null.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>A car's per-wheel nitro particle effects.</summary>
[Game]
public sealed class WheelNitroComponent : IComponent
{
    public WheelNitroParticlesManager[]? nitroWheel;
}
