using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Schedules a boss's death sound.</summary>
[Pending]
public sealed class BossDeadSoundSystem : ISystem
{
    public BossDeadSoundSystem(Contexts contexts) { }
}
