using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Applies stored volume changes to additional and engine sounds.</summary>
[Pending]
public sealed class SoundAdditionalSystem : ISystem
{
    public SoundAdditionalSystem(Contexts contexts) { }
}
