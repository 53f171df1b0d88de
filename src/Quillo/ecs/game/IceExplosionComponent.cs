using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Freezer drone explodes now, freezing the cars within its radius.</summary>
[Game]
public sealed class IceExplosionComponent : IComponent
{
}
