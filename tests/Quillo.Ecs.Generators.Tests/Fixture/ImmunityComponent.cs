/*
 * Declares a flag with the prefix "has" and a self-targeted removal event.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[FlagPrefix("has")]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ImmunityComponent : IComponent
{
}
