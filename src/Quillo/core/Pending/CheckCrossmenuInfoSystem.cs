using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Builds the main menu's locked-item information.</summary>
[Pending]
public sealed class CheckCrossmenuInfoSystem : ISystem
{
    public CheckCrossmenuInfoSystem(Contexts contexts) { }
}
