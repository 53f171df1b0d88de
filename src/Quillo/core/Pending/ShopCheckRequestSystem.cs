using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Takes the price of a buy request and raises the purchase.</summary>
[Pending]
public sealed class ShopCheckRequestSystem : ISystem
{
    public ShopCheckRequestSystem(Contexts contexts) { }
}
