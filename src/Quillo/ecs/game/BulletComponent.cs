using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Gun bullet: a fast projectile made of the rocket components.</summary>
[Game]
public sealed class BulletComponent : IComponent
{
}
