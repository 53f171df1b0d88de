using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// Coins, crystals or tokens for an advert: after the advert (at once for a VIP player) the screen's callback grants
/// the item. The system only counts the advert and tells the screens to refresh.
/// </summary>
public sealed class ShopBuyVideoItemSystem : ReactiveSystem<GlobalEntity>
{
    private readonly QuilloGame _game;
    private readonly UiContext _ui;
    private ShopItemBase? _shopItem;
    private Action<ShopItemBase>? _onShowComplete;

    public ShopBuyVideoItemSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _ui = contexts.ui;
        _game = game;
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopSelectVideoItem);

    protected override bool Filter(GlobalEntity entity) => entity.hasShopSelectVideoItem;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            var request = entity.shopSelectVideoItem;
            _shopItem = request.item;
            _onShowComplete = request.OnCompleteShow;
            // The request is a one-shot message: the item and callback are kept here.
            entity.Destroy();
            if (_shopItem is null)
                continue;
            var placement = PlacementOf(_shopItem);
            if (_game.Progress.ProgressData.Vip.IsActive)
            {
                if (placement is { } type)
                    AdvertWrapperSystem.Instance.ChangeAdsValue(type);
                Complete();
            }
            else if (placement is { } type)
            {
                // Past the day's limit of the placement there is no advert to show.
                if (AdvertWrapperSystem.Instance.AdsTypeAvailable(type))
                    AdvertWrapperSystem.Instance.ShowRewardAd(type, ShowComplete, AdsNotFound);
                else
                    AdsNotFound();
            }
            else
            {
                ShowComplete();
            }
        }
    }

    /// <summary>The advert placement of the item's first content: coins, crystals or tokens; none for anything else.</summary>
    public static ETypeAds? PlacementOf(ShopItemBase item) =>
        item.property.Count == 0 ? null : item.property[0].Type switch
        {
            SCRShopConfig.ETypeBuy.Token => ETypeAds.AdsToken,
            SCRShopConfig.ETypeBuy.Prem => ETypeAds.AdsPrem,
            SCRShopConfig.ETypeBuy.Money => ETypeAds.AdsMoney,
            _ => null,
        };

    private void ShowComplete()
    {
        StoreLog.Error("show buy video item complete");
        if (_shopItem is not null && PlacementOf(_shopItem) is { } type)
        {
            AdvertWrapperSystem.Instance.ChangeAdsValue(type);
            AnalyticsManager.LogEvent("Video", "Ads Watched", type.ToString());
        }
        Complete();
    }

    private void Complete()
    {
        if (_shopItem is not null)
            _onShowComplete?.Invoke(_shopItem);
        _ui.CreateEntity().isShopUpdate = true;
    }

    private static void AdsNotFound() => StoreLog.Error("free ads not found");
}
