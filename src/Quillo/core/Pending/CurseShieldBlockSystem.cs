/*
 * Provides a Pending-marked system whose constructor blocks and unblocks nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseShieldBlockSystem : ISystem
{
    public CurseShieldBlockSystem(Contexts contexts) { }
}
