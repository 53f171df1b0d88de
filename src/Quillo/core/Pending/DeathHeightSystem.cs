/*
 * Declares a Pending-marked ISystem with no height threshold stored in it.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DeathHeightSystem : ISystem
{
    public DeathHeightSystem(Contexts contexts) { }
}
