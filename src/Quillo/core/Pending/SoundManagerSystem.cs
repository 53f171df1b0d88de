using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Carries out music and sound commands.</summary>
[Pending]
public sealed class SoundManagerSystem : ISystem
{
    public SoundManagerSystem(Contexts contexts) { }
}
