using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The race is over.</summary>
[Game]
[Unique]
public sealed class FinishRaceComponent : IComponent
{
}
