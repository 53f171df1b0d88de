/*
 * Declares the pending log result system; constructing it writes no log.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LogResultSystem : ISystem
{
    public LogResultSystem(Contexts contexts) { }
}
