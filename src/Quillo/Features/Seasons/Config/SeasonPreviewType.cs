namespace Quillo.Features.Seasons.Config;

/// <summary>Which preview of a season a screen shows.</summary>
public enum SeasonPreviewType
{
    None = 0,
    PurchaseWindowPreview = 1,
    StartOfferPreview = 2,
    ScrollOfferPreview = 3,
    ShopOfferPreview = 4,
    BattlePassPreview = 5,
}
