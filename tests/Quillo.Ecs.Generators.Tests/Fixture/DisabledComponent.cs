/*
 * Declares a flag held by two contexts, with two self-targeted events.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Garage]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed, order: 1)]
public sealed class DisabledComponent : IComponent
{
}
