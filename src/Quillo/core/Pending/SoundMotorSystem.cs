/*
 * Declares the pending motor sound system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SoundMotorSystem : ISystem
{
    public SoundMotorSystem(Contexts contexts) { }
}
