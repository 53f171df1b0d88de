/*
 * Declares the pending line renderer follow system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LineRendererFollowSystem : ISystem
{
    public LineRendererFollowSystem(Contexts contexts) { }
}
