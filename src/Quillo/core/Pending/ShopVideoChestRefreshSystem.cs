using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Resets the free video-chest counter once its time has passed.</summary>
[Pending]
public sealed class ShopVideoChestRefreshSystem : ISystem
{
    public ShopVideoChestRefreshSystem() { }
}
