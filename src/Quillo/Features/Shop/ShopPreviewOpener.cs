using Quillo.Game;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>The preview's menu stand-in: the shop key opens the shop again; the chest preview opens its chest on the second frame.</summary>
public sealed class ShopPreviewOpener : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIShopController? shop;
    public bool openChest;
    public bool tap;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIShopController? shop, bool openChest, bool tap)
    {
        this.shop = shop;
        this.openChest = openChest;
        this.tap = tap;
    }
    private int _frames;

    protected override void Update()
    {
        if (++_frames == 2 && openChest)
            Quillo.Features.Shop.ChestRewardController.Of(Game).GenerateReward(ShopPreviewScene.PreviewChest, null);
        if (_frames == 2 && tap && shop is not null)
        {
            foreach (var card in shop.Items)
            {
                if (card is GUIShopItemBlueprint && card.gameObject.activeSelf && card.Item is { } item)
                {
                    shop.BuyItem(item);
                    break;
                }
            }
        }
        if (shop is not null && !shop.ActiveWindow && ShopModalWindow.Top is null && Controls.Ui.enabled
            && Controls.Ui["OpenShop"].WasPerformedThisFrame())
            shop.ActiveWindow = true;
    }
}
