using System.Text.Json.Serialization;

namespace Quillo.Shared.Platform.Store;

/// <summary>A product of the store as the store reports it, with its payouts.</summary>
public sealed class StoreProduct
{
    public string id = string.Empty;
    public ProductType type;
    public string localizedPriceString = string.Empty;
    public decimal localizedPrice;
    public string isoCurrencyCode = "USD";
    public List<PayoutDefinition> payouts = new();

    /// <summary>Set once the player owns a purchase of it (the local store keeps non-consumables owned).</summary>
    [JsonIgnore] public bool hasReceipt;

    [JsonIgnore] public string receipt = string.Empty;

    [JsonIgnore] public string transactionID = string.Empty;

    public enum ProductType
    {
        Consumable = 0,
        NonConsumable = 1,
        Subscription = 2,
    }
}
