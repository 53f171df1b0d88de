/*
 * Declares the pending restart system; constructing it does not restart anything.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RestartSystem : ISystem
{
    public RestartSystem(Contexts contexts) { }
}
