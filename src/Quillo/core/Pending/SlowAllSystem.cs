/*
 * Declares the pending slow-all system; constructing it leaves speeds unchanged.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SlowAllSystem : ISystem
{
    public SlowAllSystem(Contexts contexts) { }
}
