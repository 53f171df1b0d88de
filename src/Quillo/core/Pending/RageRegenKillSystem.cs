/*
 * Declares the pending rage regen kill system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageRegenKillSystem : ISystem
{
    public RageRegenKillSystem(Contexts contexts) { }
}
