using Quillo.Game;
namespace Quillo.Features.Shop;

/// <summary>The advert-removal product: its card is shown until adverts are removed, and goes as soon as they are.</summary>
public class GUIShopItemIAPADS : GUIShopItemIAP
{
    private QuilloGame Game => QuilloGame.Of(this);

    public override void CheckBoughtPurchace() => gameObject.SetActive(!Game.Progress.ProgressData.disableInterstitial);

    public override void Purchase()
    {
        base.Purchase();
        // A store that grants at once has removed the adverts by now; one that answers later hides it when next shown.
        CheckBoughtPurchace();
    }
}
