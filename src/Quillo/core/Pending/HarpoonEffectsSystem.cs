/*
 * Declares the pending harpoon effects system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HarpoonEffectsSystem : ISystem
{
    public HarpoonEffectsSystem(Contexts contexts) { }
}
