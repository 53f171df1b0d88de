/*
 * Turns entities carrying a ShopBuy component into granted purchases. Execute handles the batch
 * collected since its last run, and Cleanup then destroys the request entities, so a request is
 * not granted again.
 */
using Quillo.Ecs;
using Quillo.Progress;

namespace Quillo.Ui.Shop;

/// <summary>Grants each paid shop item, counts it against the day's stock, and saves once for the frame.</summary>
public sealed class ShopBuySystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    private readonly UiContext _ui;
    private readonly IGroup<GlobalEntity> _buys;
    private readonly List<GlobalEntity> _buffer = new();

    public ShopBuySystem(Contexts contexts) : base(contexts.global)
    {
        _ui = contexts.ui;
        _buys = contexts.global.GetGroup(GlobalMatcher.ShopBuy);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopBuy);

    /// <summary>
    /// The component may have been removed between collection and execution, and Execute reads it
    /// without a check.
    /// </summary>
    protected override bool Filter(GlobalEntity entity) => entity.hasShopBuy;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var any = false;
        foreach (var entity in entities)
        {
            var item = entity.shopBuy.buyObject;
            // A request without an item grants nothing, but Cleanup still destroys its entity.
            if (item is null)
                continue;
            any = true;
            ProgressCokies.RefreshData.GetShopObject(item.id).countBought++;
            RewardsController.AddShopComponent(item.property, item);
            _ui.CreateEntity().isGUIUpdateInterface = true;
        }
        // Three items in one batch give three interface updates but one bought signal and one
        // save; a batch of empty requests gives none.
        if (!any)
            return;
        _ui.CreateEntity().isShopBoughtItem = true;
        ProgressCokies.Save();
    }

    public void Cleanup()
    {
        // Iterates over a copy in the reused buffer, since destroying an entity changes the group.
        foreach (var entity in _buys.GetEntities(_buffer))
            entity.Destroy();
    }
}
