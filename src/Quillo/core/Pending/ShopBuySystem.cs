using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Grants bought shop items and saves progress.</summary>
[Pending]
public sealed class ShopBuySystem : ISystem
{
    public ShopBuySystem(Contexts contexts) { }
}
