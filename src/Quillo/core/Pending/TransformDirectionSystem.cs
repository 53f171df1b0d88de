/*
 * Declares the pending transform direction system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TransformDirectionSystem : ISystem
{
    public TransformDirectionSystem(Contexts contexts) { }
}
