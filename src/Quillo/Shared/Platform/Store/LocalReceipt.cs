using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillo.Shared.Platform.Store;

/// <summary>
/// Receipts of the local test store, in the shape store receipts have: an outer record whose "Payload" holds the
/// purchase data ("json") and its "signature". The local signature is a SHA-256 digest of the purchase data: it holds
/// no secret and proves nothing against a forger, but it catches a receipt that was cut, edited or handed to another
/// purchase.
/// </summary>
public static class LocalReceipt
{
    public static string Make(string sku, string transaction, DateTime utc)
    {
        var data = JsonSerializer.Serialize(new PurchaseData
        {
            productId = sku,
            orderId = transaction,
            purchaseTime = utc.ToString("O", CultureInfo.InvariantCulture),
        });
        var payload = JsonSerializer.Serialize(new Payload { json = data, signature = Digest(data) });
        return JsonSerializer.Serialize(new Outer { Store = "Local", TransactionID = transaction, Payload = payload });
    }

    /// <summary>True when the receipt is whole, its signature matches its data, and the data names this product and transaction.</summary>
    public static bool Check(string? receipt, string sku, string transaction)
    {
        if (string.IsNullOrEmpty(receipt) || Vantrel.Purchasing.InAppWrapper.GetGooglePurchaseData(receipt) is not { } pair)
            return false;
        if (!string.Equals(pair.signature, Digest(pair.json), StringComparison.Ordinal))
            return false;
        try
        {
            var data = JsonSerializer.Deserialize<PurchaseData>(pair.json);
            return data is not null && data.productId == sku && data.orderId == transaction;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Digest(string data) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(data)));

    private sealed class Outer
    {
        public string Store { get; set; } = string.Empty;
        public string TransactionID { get; set; } = string.Empty;
        public string Payload { get; set; } = string.Empty;
    }

    private sealed class Payload
    {
        public string json { get; set; } = string.Empty;
        public string signature { get; set; } = string.Empty;
    }

    private sealed class PurchaseData
    {
        public string productId { get; set; } = string.Empty;
        public string orderId { get; set; } = string.Empty;
        public string purchaseTime { get; set; } = string.Empty;
    }
}
