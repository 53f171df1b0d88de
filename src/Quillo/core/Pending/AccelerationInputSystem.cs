/*
 * Provides a sealed, Pending-marked system that reads no input when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AccelerationInputSystem : ISystem
{
    public AccelerationInputSystem(Contexts contexts) { }
}
