/*
 * Declares a component marked NoAccessors, holding a list that starts empty.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[NoAccessors]
public sealed class StaticObjectsComponent : IComponent
{
    public List<int> objects = new();
}
