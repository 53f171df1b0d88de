/*
 * Declares the pending enemy motor sound system; constructing it plays no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SoundEnemiesMotorSystem : ISystem
{
    public SoundEnemiesMotorSystem(Contexts contexts) { }
}
