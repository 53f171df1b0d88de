using Quillo.Engine;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Ui.Shop;

namespace Quillo.Content.Shop;

/// <summary>The preview's menu stand-in: the shop key opens the shop again; the chest preview opens its chest on the second frame.</summary>
public sealed class ShopPreviewOpener : Behaviour
{
    public GUIShopController? shop;
    public bool openChest;
    private int _frames;

    protected override void Update()
    {
        if (openChest && ++_frames == 2)
            ChestRewardController.Instance.GenerateReward(ShopPreviewScene.PreviewChest, null);
        if (shop is not null && !shop.ActiveWindow && ShopModalWindow.Top is null && Controls.Ui.enabled
            && Controls.Ui["OpenShop"].WasPerformedThisFrame())
            shop.ActiveWindow = true;
    }
}
