/*
 * Defines a sealed system that marks no entities when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DeadSystem : ISystem
{
    public DeadSystem(Contexts contexts) { }
}
