using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Carries out the global audio commands.</summary>
[Pending]
public sealed class SoundSettingSystem : ISystem
{
    public SoundSettingSystem(Contexts contexts) { }
}
