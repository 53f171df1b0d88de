using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy object that stands still (<c>CONEnemyStaticBase</c>).</summary>
[Game]
public sealed class StaticObjectComponent : IComponent
{
}
