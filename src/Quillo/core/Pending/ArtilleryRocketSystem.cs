/*
 * Supplies a Pending-marked system type with an empty constructor and no fields.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArtilleryRocketSystem : ISystem
{
    public ArtilleryRocketSystem(Contexts contexts) { }
}
