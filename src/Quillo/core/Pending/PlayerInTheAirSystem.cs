/*
 * Declares the pending player in-the-air system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerInTheAirSystem : ISystem
{
    public PlayerInTheAirSystem(Contexts contexts) { }
}
