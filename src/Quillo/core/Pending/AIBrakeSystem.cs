/*
 * Marked pending: its constructor ignores the contexts, and no braking happens here.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIBrakeSystem : ISystem
{
    public AIBrakeSystem(Contexts contexts) { }
}
