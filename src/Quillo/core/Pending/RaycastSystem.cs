/*
 * Declares the pending raycast system; constructing it casts no rays.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RaycastSystem : ISystem
{
    public RaycastSystem(Contexts contexts) { }
}
