/*
 * Declares the pending poison car system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PoisonCarSystem : ISystem
{
    public PoisonCarSystem(Contexts contexts) { }
}
