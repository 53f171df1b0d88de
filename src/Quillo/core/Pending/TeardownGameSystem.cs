/*
 * Declares the pending game teardown system; constructing it tears down none of the lists.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TeardownGameSystem : ISystem
{
    public TeardownGameSystem(Contexts contexts, Systems[] lists) { }
}
