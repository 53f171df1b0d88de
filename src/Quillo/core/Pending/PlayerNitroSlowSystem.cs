/*
 * Declares the pending player nitro slow system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerNitroSlowSystem : ISystem
{
    public PlayerNitroSlowSystem(Contexts contexts) { }
}
