/*
 * Defines an ISystem that has no timer field and keeps no contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseShieldBlockTimerSystem : ISystem
{
    public CurseShieldBlockTimerSystem(Contexts contexts) { }
}
