/*
 * Declares the pending harpoon controller movement system, which holds no state after
 * construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HarpoonControllerMovmentSystem : ISystem
{
    public HarpoonControllerMovmentSystem(Contexts contexts) { }
}
