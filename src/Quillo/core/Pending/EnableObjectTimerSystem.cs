/*
 * Defines a stateless ISystem that starts no timer in its constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnableObjectTimerSystem : ISystem
{
    public EnableObjectTimerSystem(Contexts contexts) { }
}
