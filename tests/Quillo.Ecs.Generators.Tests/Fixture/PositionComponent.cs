using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Self)]
public sealed class PositionComponent : IComponent
{
    public float x;
    public float y;

    // Not a parameter: accessors leave it as the pooled record had it.
    internal int writes = -1;
}
