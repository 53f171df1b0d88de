/*
 * Declares the pending gun graphics system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class GunGraphicsSystem : ISystem
{
    public GunGraphicsSystem(Contexts contexts) { }
}
