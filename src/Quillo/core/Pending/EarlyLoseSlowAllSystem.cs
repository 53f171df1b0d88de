/*
 * Declares a Pending-marked system; constructing it changes no speeds or time scale.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EarlyLoseSlowAllSystem : ISystem
{
    public EarlyLoseSlowAllSystem(Contexts contexts) { }
}
