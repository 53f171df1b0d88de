/*
 * Declares a Pending-marked ISystem; its name does not affect its construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisabledSystem : ISystem
{
    public DisabledSystem(Contexts contexts) { }
}
