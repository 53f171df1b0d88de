using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The shop's two daily chests: the free gift, taken once until the next morning, and the advert chest, a few times
/// in each window of the configured minutes. A request for a chest that is not available now grants nothing, so a
/// repeated tap cannot take it twice.
/// </summary>
public sealed class ShopBuyFreeItemSystem : ReactiveSystem<GlobalEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly Dictionary<string, string> _placement = new() { ["Placement"] = "chest_ads" };
    private ShopItemBase? _item;

    public ShopBuyFreeItemSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopBuyFreeItem);

    protected override bool Filter(GlobalEntity entity) => entity.hasShopBuyFreeItem;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var item = entities[0].shopBuyFreeItem.item;
        // The requests are one-shot messages; nothing reads them after this frame.
        foreach (var entity in entities)
            entity.Destroy();
        if (item is null)
            return;
        // A prize that cannot be granted uses up neither today's gift nor an advert view.
        if (ShopGrants.Problem(_game, item) is { } problem)
        {
            StoreLog.Error("Free shop item " + item.id.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " cannot be granted: " + problem + "; nothing is used up.");
            ShopLedger.Of(_contexts).Refuse(new ShopRefusal(item, item.price.TypePurchase, 0));
            return;
        }
        _item = item;
        var now = _game.Progress.Clock.LocalNow;
        var free = _game.Progress.RefreshData.freeRewards;
        switch (item.price.TypePurchase)
        {
            case SCRShopConfig.ETypePurchase.Video when VideoChestAvailable(_game, free, now):
                if (_game.Progress.ProgressData.Vip.IsActive)
                    ClaimDirectly();
                else if (AdvertWrapperSystem.Instance.AdsTypeAvailable(ETypeAds.ShopFreeChest))
                    AdvertWrapperSystem.Instance.ShowRewardAd(ETypeAds.ShopFreeChest, AdWatchComplete, null);
                else
                    StoreLog.Error("free chest ads not found");
                break;
            case SCRShopConfig.ETypePurchase.GameMoney when !free.free && now >= free.timeShowBox:
                _contexts.global.CreateEntity().AddShopBuy(item);
                free.free = true;
                free.timeShowBox = now.Date.AddDays(1).AddHours(ProgressCokies.HOURS_SHOW_CHEST);
                AnalyticsManager.LogEvent("Shop", "Free Chest", "Get");
                _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.takeDayliBox, 1);
                FirebaseWrapper.LogEvent("Shop_Gift2_Claim");
                break;
        }
        _contexts.ui.CreateEntity().isShopUpdate = true;
    }

    /// <summary>Views are left in the current window, or the window has passed.</summary>
    public static bool VideoChestAvailable(QuilloGame game, ProgressCokies.FreeDailyReward free, DateTime now) =>
        free.countShowVideo < CountVideoBoxOf(game) || now > free.nextResetBox;

    /// <summary>Advert views of the chest in one window.</summary>
    public static int CountVideoBoxOf(QuilloGame game) => SCRGameConfig.Of(game)?.countVideoBox ?? 2;

    /// <summary>Advert views of the chest in one window, in the game current on the thread (the shop tests ask here).</summary>
    public static int CountVideoBox => CountVideoBoxOf(QuilloGame.Current);

    private void ClaimDirectly()
    {
        var free = _game.Progress.RefreshData.freeRewards;
        var now = _game.Progress.Clock.LocalNow;
        free.countShowVideo++;
        if (now > free.nextResetBox)
            free.nextResetBox = now.AddMinutes(SCRGameConfig.Of(_game)?.resetVideoBoxMinuts ?? 60);
        _contexts.global.CreateEntity().AddShopBuy(_item);
        _contexts.ui.CreateEntity().isShopUpdate = true;
    }

    private void AdWatchComplete()
    {
        AdvertWrapperSystem.Instance.ChangeAdsValue(ETypeAds.ShopFreeChest);
        ClaimDirectly();
        AnalyticsManager.LogEvent("Video", "Ads Watched", "Chest");
        _contexts.ui.CreateEntity().isShopUpdate = true;
        AnalyticsManager.LogEvent("Video", "Chest Count",
            _game.Progress.RefreshData.countWatchBoxAds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AppsFlyerWrapper.LogEvent("RV_finish", _placement);
        AdjustWrapper.LogEvent("RV_finish", "Placement", "chest_ads");
        FirebaseWrapper.LogEvent("Shop_Gift_Ad_Claim");
    }
}
