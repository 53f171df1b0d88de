using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request to restart the level.</summary>
[Game]
[Unique]
public sealed class RestartComponent : IComponent
{
}
