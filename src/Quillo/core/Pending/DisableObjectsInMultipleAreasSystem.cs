/*
 * Provides a Pending-marked system that holds no area list or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableObjectsInMultipleAreasSystem : ISystem
{
    public DisableObjectsInMultipleAreasSystem(Contexts contexts) { }
}
