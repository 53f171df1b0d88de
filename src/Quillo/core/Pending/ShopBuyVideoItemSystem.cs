using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Shop items paid by watching an advert.</summary>
[Pending]
public sealed class ShopBuyVideoItemSystem : ISystem
{
    public ShopBuyVideoItemSystem(Contexts contexts) { }
}
