/*
 * Declares the pending position delta system; its constructor computes and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PositionDeltaSystem : ISystem
{
    public PositionDeltaSystem(Contexts contexts) { }
}
