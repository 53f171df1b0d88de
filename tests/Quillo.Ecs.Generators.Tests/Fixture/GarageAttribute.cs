/*
 * Marks a component as belonging to the context named Garage.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

public sealed class GarageAttribute : ContextAttribute
{
    public GarageAttribute()
        : base("Garage")
    {
    }
}
