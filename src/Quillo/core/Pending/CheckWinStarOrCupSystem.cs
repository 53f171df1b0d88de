/*
 * Defines a Pending-marked ISystem whose construction grants and records nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckWinStarOrCupSystem : ISystem
{
    public CheckWinStarOrCupSystem(Contexts contexts) { }
}
