/*
 * Declares the pending rocket splitter system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketSplitterSystem : ISystem
{
    public RocketSplitterSystem(Contexts contexts) { }
}
