namespace Quillo.Shared.Platform.Store;

/// <summary>One payout of a store product: what kind, which subtype, how many, and a data text.</summary>
public sealed class PayoutDefinition
{
    public PayoutType type;
    public string subtype = string.Empty;
    public double quantity;
    public string data = string.Empty;

    public enum PayoutType
    {
        Other = 0,
        Currency = 1,
        Item = 2,
        Resource = 3,
    }
}
