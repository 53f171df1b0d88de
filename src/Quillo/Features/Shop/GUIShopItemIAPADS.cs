namespace Quillo.Features.Shop;

/// <summary>The advert-removal product: its card is shown until adverts are removed.</summary>
public class GUIShopItemIAPADS : GUIShopItemIAP
{
    public override void CheckBoughtPurchace() => gameObject.SetActive(!ProgressCokies.ProgressData.disableInterstitial);
}
