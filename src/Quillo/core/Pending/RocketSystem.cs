/*
 * Declares the pending rocket system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketSystem : ISystem
{
    public RocketSystem(Contexts contexts) { }
}
