/*
 * Declares a stateless ISystem that can be built without altering contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArtilleryCarSystem : ISystem
{
    public ArtilleryCarSystem(Contexts contexts) { }
}
