/*
 * Supplies a Pending-marked system; constructing it launches nothing and keeps nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AiRocketLaunchSystem : ISystem
{
    public AiRocketLaunchSystem(Contexts contexts) { }
}
