using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>A gun fires this frame; cleared in the frame's clean-up.</summary>
[Game]
public sealed class GunShoot : IComponent
{
}
