using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Destroys the sound entities whose sound has stopped.</summary>
[Pending]
public sealed class CleanupSoundSystem : ISystem
{
    public CleanupSoundSystem(Contexts contexts) { }
}
