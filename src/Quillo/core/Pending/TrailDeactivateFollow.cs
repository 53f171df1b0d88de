/*
 * Declares the pending TrailDeactivateFollow system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TrailDeactivateFollow : ISystem
{
    public TrailDeactivateFollow(Contexts contexts) { }
}
