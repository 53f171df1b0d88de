using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>Gives the advert chest its views back once the window opened by the first view has passed.</summary>
public sealed class ShopVideoChestRefreshSystem : IExecuteSystem
{
    private readonly QuilloGame _game;

    public ShopVideoChestRefreshSystem(QuilloGame game) => _game = game;

    public void Execute()
    {
        var progress = _game.Progress;
        if (!progress.IsOpen)
            return;
        var free = progress.RefreshData.freeRewards;
        if (free.countShowVideo >= 1 && progress.Clock.LocalNow > free.nextResetBox)
            free.countShowVideo = 0;
    }
}
