/*
 * Declares a stateless ISystem that keeps no position or contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishPositionSystem : ISystem
{
    public FinishPositionSystem(Contexts contexts) { }
}
