using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Mutes the additional sound sources when the player finishes.</summary>
[Pending]
public sealed class SoundDisableFinishSystem : ISystem
{
    public SoundDisableFinishSystem(Contexts contexts) { }
}
