/*
 * Declares the pending multi-kill sound system; constructing it plays no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MultiKillSoundSystem : ISystem
{
    public MultiKillSoundSystem(Contexts contexts) { }
}
