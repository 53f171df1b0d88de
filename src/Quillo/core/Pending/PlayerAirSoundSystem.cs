/*
 * Declares the pending player air sound system; constructing it plays no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerAirSoundSystem : ISystem
{
    public PlayerAirSoundSystem(Contexts contexts) { }
}
