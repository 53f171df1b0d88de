/*
 * Declares the pending Wrath of Ra system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WrathOfRaSystem : ISystem
{
    public WrathOfRaSystem(Contexts contexts) { }
}
