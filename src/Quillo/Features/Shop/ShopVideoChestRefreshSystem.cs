using Quillo.Ecs;

namespace Quillo.Features.Shop;

/// <summary>Gives the advert chest its views back once the window opened by the first view has passed.</summary>
public sealed class ShopVideoChestRefreshSystem : IExecuteSystem
{
    public void Execute()
    {
        if (!ProgressCokies.IsOpen)
            return;
        var free = ProgressCokies.RefreshData.freeRewards;
        if (free.countShowVideo >= 1 && ProgressCokies.Clock.LocalNow > free.nextResetBox)
            free.countShowVideo = 0;
    }
}
