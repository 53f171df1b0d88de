/*
 * Declares the pending rage-complete sound system; constructing it plays no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SoundPlayerRageCompleteSystem : ISystem
{
    public SoundPlayerRageCompleteSystem(Contexts contexts) { }
}
