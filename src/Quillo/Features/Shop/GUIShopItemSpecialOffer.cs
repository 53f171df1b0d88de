namespace Quillo.Features.Shop;

/// <summary>A special-offer card priced in a game currency: the base card as it is.</summary>
public class GUIShopItemSpecialOffer : GUIShopItemBase
{
}
