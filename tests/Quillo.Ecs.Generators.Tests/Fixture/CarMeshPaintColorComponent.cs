/*
 * Declares a component indexed by car, a key several entities may share.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
public sealed class CarMeshPaintColorComponent : IComponent
{
    [EntityIndex("CarMeshPaintColor")]
    public int car;
}
