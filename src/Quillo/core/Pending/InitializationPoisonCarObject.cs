/*
 * Declares the pending poison car initialization; constructing it leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InitializationPoisonCarObject : ISystem
{
    public InitializationPoisonCarObject(Contexts contexts) { }
}
