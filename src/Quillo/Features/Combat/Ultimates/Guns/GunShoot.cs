using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>A gun fires this frame; cleared in the frame's clean-up.</summary>
[Game]
public sealed class GunShoot : IComponent
{
}
