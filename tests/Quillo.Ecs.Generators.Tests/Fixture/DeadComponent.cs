/*
 * Declares a fieldless flag with two any-target events, one for removal.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class DeadComponent : IComponent
{
}
