/*
 * Declares the pending player air check, an ISystem whose constructor checks nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerCheckAir : ISystem
{
    public PlayerCheckAir(Contexts contexts) { }
}
