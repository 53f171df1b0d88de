/*
 * Declares the pending HUD finish system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HUDFinishSystem : ISystem
{
    public HUDFinishSystem(Contexts contexts) { }
}
