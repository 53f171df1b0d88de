using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Applies a volume change to the playing sounds of an action.</summary>
[Pending]
public sealed class SoundVolumeChangedSystem : ISystem
{
    public SoundVolumeChangedSystem(Contexts contexts) { }
}
