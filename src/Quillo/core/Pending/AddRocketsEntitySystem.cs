/*
 * Provides a stateless system whose constructor adds no entities to contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AddRocketsEntitySystem : ISystem
{
    public AddRocketsEntitySystem(Contexts contexts) { }
}
