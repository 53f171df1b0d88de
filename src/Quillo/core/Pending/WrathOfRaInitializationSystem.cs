/*
 * Declares the pending Wrath of Ra initialization system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WrathOfRaInitializationSystem : ISystem
{
    public WrathOfRaInitializationSystem(Contexts contexts) { }
}
