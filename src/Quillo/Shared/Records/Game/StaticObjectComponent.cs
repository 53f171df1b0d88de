using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy object that stands still (<c>CONEnemyStaticBase</c>).</summary>
[Game]
public sealed class StaticObjectComponent : IComponent
{
}
