using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Grants free and advert-paid shop items.</summary>
[Pending]
public sealed class ShopBuyFreeItemSystem : ISystem
{
    public ShopBuyFreeItemSystem(Contexts contexts) { }
}
