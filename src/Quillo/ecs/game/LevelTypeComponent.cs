using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the entity that holds the level's settings components.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class LevelTypeComponent : IComponent
{
}
