using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Gun bullet: a fast projectile made of the rocket components.</summary>
[Game]
public sealed class BulletComponent : IComponent
{
}
