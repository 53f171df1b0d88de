using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The race ended early because every enemy was killed.</summary>
[Game]
[Unique]
public sealed class KillAllFinishComponent : IComponent
{
}
