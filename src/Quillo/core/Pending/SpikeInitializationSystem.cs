/*
 * Declares the pending spike initialization system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SpikeInitializationSystem : ISystem
{
    public SpikeInitializationSystem(Contexts contexts) { }
}
