/*
 * Declares the pending harpoon damage system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HarpoonDamageSystem : ISystem
{
    public HarpoonDamageSystem(Contexts contexts) { }
}
