/*
 * Declares the pending GoFollow system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class GoFollowSystem : ISystem
{
    public GoFollowSystem(Contexts contexts) { }
}
