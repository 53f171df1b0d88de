/*
 * Supplies a Pending-marked system; constructing it removes nothing from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CollisionSelfCleanupSystem : ISystem
{
    public CollisionSelfCleanupSystem(Contexts contexts) { }
}
