/*
 * Declares a Pending-marked ISystem with an empty constructor and no fields.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CringeSystem : ISystem
{
    public CringeSystem(Contexts contexts) { }
}
