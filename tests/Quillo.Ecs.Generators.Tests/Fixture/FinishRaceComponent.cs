/*
 * Declares a unique flag whose single event is for its removal.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Unique]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class FinishRaceComponent : IComponent
{
}
