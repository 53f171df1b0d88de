using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// Takes the price of each confirmed shop request and passes the item on to be granted. A request the player cannot
/// pay is refused with a new not-enough answer, and the frame's remaining requests are dropped. An item that cannot be
/// granted in full is refused before anything is taken; what is taken is kept in the ledger until the grant is done.
/// </summary>
public sealed class ShopCheckRequestSystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GlobalEntity> _requests;
    private readonly List<GlobalEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Dictionary<string, string> _parameters = new(2);
    private readonly ShopLedger _ledger;

    public ShopCheckRequestSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _game = game;
        _contexts = contexts;
        _requests = contexts.global.GetGroup(GlobalMatcher.ShopBuyRequest);
        _ledger = ShopLedger.Of(contexts);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopBuyRequest);

    protected override bool Filter(GlobalEntity entity) => entity.hasShopBuyRequest;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            var item = entity.shopBuyRequest.buyItem;
            if (item is null)
                continue;
            // Checked before the price is taken: an item that cannot be granted in full costs nothing.
            if (ShopGrants.Problem(_game, item) is { } problem)
            {
                StoreLog.Error(string.Format(CultureInfo.InvariantCulture, "Shop item {0} cannot be granted: {1}; nothing is taken.",
                    item.id, problem));
                _ledger.Refuse(new ShopRefusal(item, item.price.TypePurchase, 0));
                continue;
            }
            if (!Charge(item, out var kind, out var amount))
            {
                _contexts.ui.CreateEntity().AddShopConfirmBuy(item, false);
                return;
            }
            if (item.TypeGroup == SCRShopGroupType.TICKET)
            {
                var season = (_game.Progress.SeasonsData.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture);
                AnalyticsManager.LogEvent("Season " + season, "Ticket", "Buy Shop Ticket");
            }
            SoundRequest.Play(_contexts, Audio.Action.PurchaseComplete);
            if (!string.IsNullOrEmpty(item.firebaseAnalitycs))
                FirebaseWrapper.LogEvent(item.firebaseAnalitycs + "buy");
            var buy = _contexts.global.CreateEntity();
            buy.AddShopBuy(item);
            if (amount > 0)
                _ledger.Charged(buy, item, kind, amount);
        }
    }

    /// <summary>Takes the price; false, with nothing taken, when the balance is short. An item with no in-game price costs nothing.</summary>
    private bool Charge(ShopItemBase item, out SCRShopConfig.ETypePurchase kind, out int amount)
    {
        kind = item.price.TypePurchase;
        amount = 0;
        switch (item.price.Value)
        {
            case ShopMoneyPrice money:
                if (_game.Progress.ShopData.Money < money.Price)
                    return false;
                _game.Progress.ShopData.AddMoney(-money.Price, "buy product");
                (kind, amount) = (SCRShopConfig.ETypePurchase.GameMoney, money.Price);
                break;
            case ShopPremPrice prem:
                if (_game.Progress.ShopData.PremMoney < prem.Value)
                    return false;
                _game.Progress.ShopData.AddPrem(-prem.Value, "buy product");
                (kind, amount) = (SCRShopConfig.ETypePurchase.Prem, prem.Value);
                break;
            case ShopTokenPrice token:
                var events = _game.Progress.SeasonEvents;
                if (events.token < token.Value)
                    return false;
                events.token -= token.Value;
                _contexts.ui.ReplaceChangeUiToken(events.token, -token.Value);
                (kind, amount) = (SCRShopConfig.ETypePurchase.Token, token.Value);
                break;
            default:
                return true;
        }
        _parameters.Clear();
        _parameters["Rank Number"] = _game.Progress.ProgressData.PlayerLvl.ToString("000", CultureInfo.InvariantCulture);
        _parameters[ShopPrices.GroupName(item.TypeGroup)] = item.analyticsName;
        AnalyticsManager.LogEvent("Shop", _parameters);
        return true;
    }

    public void Cleanup()
    {
        foreach (var entity in _requests.GetEntities(_buffer))
            entity.Destroy();
    }
}
