/*
 * Turns each selection request in the global context into a new confirm message in the UI context,
 * carrying the item and whether it is affordable, then destroys the requests in the cleanup step.
 */
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>Answers a tapped shop item with whether the player can afford it; the confirm windows take the answer up.</summary>
public sealed class ShopVerificationSelectionItemSystem : ReactiveSystem<GlobalEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly UiContext _ui;
    private readonly IGroup<GlobalEntity> _selections;
    private readonly List<GlobalEntity> _buffer = new(EntityBuffers.Capacity);

    public ShopVerificationSelectionItemSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _game = game;
        _ui = contexts.ui;
        _selections = contexts.global.GetGroup(GlobalMatcher.ShopSelectItem);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.ShopSelectItem);

    /// <summary>
    /// A collected entity may have lost its component before the system runs, and Execute reads it
    /// unchecked.
    /// </summary>
    protected override bool Filter(GlobalEntity entity) => entity.hasShopSelectItem;

    protected override void Execute(List<GlobalEntity> entities)
    {
        foreach (var entity in entities)
        {
            var item = entity.shopSelectItem.selectItem;
            // A request without an item gets no answer, but Cleanup still destroys it.
            if (item is null)
                continue;
            _ui.CreateEntity().AddShopConfirmBuy(item, ShopPrices.Affordable(_game, item));
            if (!string.IsNullOrEmpty(item.firebaseAnalitycs))
                FirebaseWrapper.LogEvent(item.firebaseAnalitycs + "click");
        }
    }

    public void Cleanup()
    {
        // Loops over the filled buffer, not the live group, because destroying an entity takes it
        // out of the group.
        foreach (var entity in _selections.GetEntities(_buffer))
            entity.Destroy();
    }
}
