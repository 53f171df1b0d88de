/*
 * Declares the pending HUD attach-car-progress system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HUDAttachCarProgressSystem : ISystem
{
    public HUDAttachCarProgressSystem(Contexts contexts) { }
}
