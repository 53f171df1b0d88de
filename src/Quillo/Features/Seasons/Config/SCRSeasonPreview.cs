using System.Text.Json.Serialization;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>Asset keys of a season's previews, one per screen that shows the season, and its news panels.</summary>
public class SCRSeasonPreview : ConfigAsset
{
    public string _purchaseWindowPreview = string.Empty;
    public string _startOfferPreview = string.Empty;
    public string _scrollOfferPreview = string.Empty;
    public string _shopOfferPreview = string.Empty;
    public string _battlePassPreview = string.Empty;
    public List<string> _newsPanels = new();

    /// <summary>A copy of the news panel keys, in display order.</summary>
    [JsonIgnore]
    public List<string> NewsPanelsKeys => new(_newsPanels);

    /// <summary>The key of the preview a screen of <paramref name="type"/> shows; none for <see cref="SeasonPreviewType.None"/>.</summary>
    public string? GetPreviewKey(SeasonPreviewType type) => type switch
    {
        SeasonPreviewType.PurchaseWindowPreview => _purchaseWindowPreview,
        SeasonPreviewType.StartOfferPreview => _startOfferPreview,
        SeasonPreviewType.ScrollOfferPreview => _scrollOfferPreview,
        SeasonPreviewType.ShopOfferPreview => _shopOfferPreview,
        SeasonPreviewType.BattlePassPreview => _battlePassPreview,
        _ => null,
    };
}
