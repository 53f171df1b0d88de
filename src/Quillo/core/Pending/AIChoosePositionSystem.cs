/*
 * Declares a Pending-marked system whose constructor leaves the contexts argument untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIChoosePositionSystem : ISystem
{
    public AIChoosePositionSystem(Contexts contexts) { }
}
