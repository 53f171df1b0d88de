/*
 * Declares the pending kill boss system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class KillBossSystem : ISystem
{
    public KillBossSystem(Contexts contexts) { }
}
