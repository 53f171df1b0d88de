/*
 * Declares a unique component with two fields and two any-target events.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MultiKillComponent : IComponent
{
    public int kills;
    public float time;
}
