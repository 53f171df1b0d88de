/*
 * Declares the pending ultimate initialization system; its constructor keeps no contexts
 * reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class UltimateInitializationSystem : ISystem
{
    public UltimateInitializationSystem(Contexts contexts) { }
}
