/*
 * Declares the pending magnet system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MagnetSystem : ISystem
{
    public MagnetSystem(Contexts contexts) { }
}
