using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// Grants each paid shop item, counts it against the day's stock, and saves once for the frame. An item that cannot
/// be granted is not counted and its price is given back.
/// </summary>
public sealed class ShopBuySystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly UiContext _ui;
    private readonly ShopLedger _ledger;
    private readonly IGroup<GlobalEntity> _buys;
    private readonly List<GlobalEntity> _buffer = new(EntityBuffers.Capacity);

    public ShopBuySystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _game = game;
        _contexts = contexts;
        _ui = contexts.ui;
        _ledger = ShopLedger.Of(contexts);
        _buys = contexts.global.GetGroup(GlobalMatcher.ShopBuy);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopBuy);

    protected override bool Filter(GlobalEntity entity) => entity.hasShopBuy;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var granted = false;
        var refunded = false;
        foreach (var entity in entities)
        {
            var item = entity.shopBuy.buyObject;
            if (item is null)
                continue;
            // Counted and shown as bought only once every property is in the progress; otherwise the price goes back.
            if (!RewardsController.AddShopComponent(_game, item.property, item))
            {
                _ledger.Failed(entity, item, _contexts, _game);
                refunded = true;
                continue;
            }
            _ledger.Granted(entity);
            granted = true;
            _game.Progress.RefreshData.GetShopObject(item.id).countBought++;
            _ui.CreateEntity().isGUIUpdateInterface = true;
        }
        if (granted)
            _ui.CreateEntity().isShopBoughtItem = true;
        if (granted || refunded)
            _game.Progress.Save();
    }

    public void Cleanup()
    {
        foreach (var entity in _buys.GetEntities(_buffer))
            entity.Destroy();
        _ledger.SettleLeftovers(_contexts, _game);
    }
}
