using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Applies the requested frame rate.</summary>
[Pending]
public sealed class ChangeFpsSystem : ISystem
{
    public ChangeFpsSystem(Contexts contexts) { }
}
