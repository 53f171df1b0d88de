/*
 * Provides an ISystem that has no cache field and retains no contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneCachingSystem : ISystem
{
    public DroneCachingSystem(Contexts contexts) { }
}
