/*
 * Declares the pending vampiric initialization system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class VampiricInitializationSystem : ISystem
{
    public VampiricInitializationSystem(Contexts contexts) { }
}
