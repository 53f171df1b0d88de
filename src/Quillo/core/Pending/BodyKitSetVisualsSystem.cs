/*
 * Declares a Pending-marked system; constructing it makes no changes to visuals.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BodyKitSetVisualsSystem : ISystem
{
    public BodyKitSetVisualsSystem(Contexts contexts) { }
}
