/*
 * Declares the pending revive use system; constructing it consumes no revive.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ReviveUseSystem : ISystem
{
    public ReviveUseSystem(Contexts contexts) { }
}
