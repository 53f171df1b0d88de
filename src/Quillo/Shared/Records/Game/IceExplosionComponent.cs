using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Freezer drone explodes now, freezing the cars within its radius.</summary>
[Game]
public sealed class IceExplosionComponent : IComponent
{
}
