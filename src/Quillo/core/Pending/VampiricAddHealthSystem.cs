/*
 * Declares the pending vampiric add-health system; constructing it changes no health.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class VampiricAddHealthSystem : ISystem
{
    public VampiricAddHealthSystem(Contexts contexts) { }
}
