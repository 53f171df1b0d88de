/*
 * Defines a Pending-marked system whose constructor neither attaches nor detaches anything.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisabledAttachedSystem : ISystem
{
    public DisabledAttachedSystem(Contexts contexts) { }
}
