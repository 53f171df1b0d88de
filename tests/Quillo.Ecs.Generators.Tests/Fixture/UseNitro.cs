/*
 * Declares a flag component whose type name lacks the Component suffix.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed, order: 1)]
public sealed class UseNitro : IComponent
{
}
