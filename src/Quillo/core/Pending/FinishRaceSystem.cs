/*
 * Supplies a Pending-marked system whose construction does not end a race.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishRaceSystem : ISystem
{
    public FinishRaceSystem(Contexts contexts) { }
}
