using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks the entity that holds the level's settings components.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class LevelTypeComponent : IComponent
{
}
