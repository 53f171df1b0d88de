using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;

namespace Quillo.Features.Garage;

/// <summary>The price block of a skin or flag cell: the amount with a coin or crystal beside it, or the battle-pass mark.</summary>
public sealed class PriceCustomizationItem
{
    public Text? priceTxt;
    public SceneObject? parentPrice;
    public SceneObject? iconPrem;
    public SceneObject? iconCoin;
    public SceneObject? battlePass;

    public static bool HalloweenOn(QuilloGame game) => SCRGameConfig.Of(game)?.halloweenDisable?.IsHalloween ?? false;

    public void InitializationPrice(QuilloGame game, CustomizationPrice price)
    {
        var kind = price.priceType;
        iconCoin?.SetActive(kind == ETypeCustomizationPrice.Coins);
        iconPrem?.SetActive(kind == ETypeCustomizationPrice.Prem || kind == ETypeCustomizationPrice.Halloween && HalloweenOn(game));
        parentPrice?.SetActive(kind != ETypeCustomizationPrice.Unique);
        if (kind == ETypeCustomizationPrice.Halloween && !HalloweenOn(game))
        {
            // Sold only by the store outside its season; there is no store here to price it.
            if (priceTxt != null)
                priceTxt.text = "?";
            return;
        }
        if (kind == ETypeCustomizationPrice.Season && price.price is PriceCustomizationSeason season)
        {
            iconCoin?.SetActive(season.typePrice == EAfterSeasonPrice.Coins);
            iconPrem?.SetActive(season.typePrice == EAfterSeasonPrice.Prem);
        }
        if (priceTxt != null)
            priceTxt.text = Quillo.Shared.Core.Helpers.Convertors.Amount(price.price?.Price ?? 0);
    }
}
