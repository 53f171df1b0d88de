using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Checks whether the player can afford a selected shop item.</summary>
[Pending]
public sealed class ShopVerificationSelectionItemSystem : ISystem
{
    public ShopVerificationSelectionItemSystem(Contexts contexts) { }
}
