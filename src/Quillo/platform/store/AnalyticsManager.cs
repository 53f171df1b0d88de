using System.Globalization;
using System.Text.Json;

namespace Quillo.Platform.Store;

/// <summary>
/// Named analytics events with text parameters. There is no analytics service: each event goes to whoever listens
/// to <see cref="Logged"/> and, when <see cref="LogFile"/> is set, is appended to it as one JSON line.
/// </summary>
public static class AnalyticsManager
{
    private static readonly Dictionary<string, string> s_single = new(1);

    /// <summary>Every event sent: its name and parameters (the dictionary is only valid during the call).</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? Logged;

    /// <summary>The file the events are appended to; none writes nothing.</summary>
    public static string? LogFile { get; set; }

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        Logged?.Invoke(eventName, parameters);
        Append(eventName, parameters);
    }

    public static void LogEvent(string category, string parameter, string value)
    {
        s_single.Clear();
        s_single[parameter] = value;
        LogEvent(category, s_single);
    }

    public static void InAppPurchaseLogEvent(string sku, string currency, float amount)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sku"] = sku,
            ["currency"] = currency,
            ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        };
        LogEvent("In App Purchase", parameters);
    }

    /// <summary>
    /// Revenue of a store product: its receipt must hold purchase data and a signature ("data signature null" when it
    /// does not). There is no revenue service, so nothing is sent; the purchase itself is logged by
    /// <see cref="InAppPurchaseLogEvent"/>.
    /// </summary>
    public static void LogRevenues(string product, int quantity, double price, string currency, string transactionId,
        IReadOnlyDictionary<string, string> parameters, string orderId, string time)
    {
        if (Vantrel.Purchasing.InAppWrapper.Instance.GetProduct(product) is not { hasReceipt: true } bought)
            return;
        if (Vantrel.Purchasing.InAppWrapper.GetGooglePurchaseData(bought.receipt) is null)
        {
            StoreLog.Error("data signature null");
        }
    }

    private static void Append(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        var file = LogFile;
        if (string.IsNullOrEmpty(file))
            return;
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object> { ["event"] = eventName, ["parameters"] = parameters });
            File.AppendAllText(file, line + "\n");
        }
        catch (IOException e)
        {
            StoreLog.Error("Analytics log not written: " + e.Message);
        }
    }
}
