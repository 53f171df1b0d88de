/*
 * Declares the pending revive time-left system; its constructor starts no countdown.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ReviveTimeLeftSystem : ISystem
{
    public ReviveTimeLeftSystem(Contexts contexts) { }
}
