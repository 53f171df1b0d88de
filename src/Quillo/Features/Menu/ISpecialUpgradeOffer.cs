namespace Quillo.Features.Menu;

/// <summary>The shop's special upgrade offer as the not-enough window shows it in place of a shortfall.</summary>
public interface ISpecialUpgradeOffer
{
    /// <summary>Prepares the offer for <paramref name="sku"/>; false when there is none to show.</summary>
    bool Initialization(string sku, Action? onPurchaseComplete);

    void SetActive(bool active);

    event Action? OnBuyProduct;
}
