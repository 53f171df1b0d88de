/*
 * Defines a Pending-marked system; building one creates no entities in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AddRocketSystem : ISystem
{
    public AddRocketSystem(Contexts contexts) { }
}
