using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A gun fires this frame; cleared in the frame's clean-up.</summary>
[Game]
public sealed class GunShoot : IComponent
{
}
