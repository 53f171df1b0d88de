/*
 * Declares the pending ram aim system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RamAimSystem : ISystem
{
    public RamAimSystem(Contexts contexts) { }
}
