/*
 * Every overload ends in one AnalyticsManager.Append call with no service name, which writes a
 * line only when LogFile is set and never raises Logged.
 */
using System.Globalization;

namespace Quillo.Shared.Platform.Store;

/// <summary>The analytics service the façade hands its events to; its local binding is the analytics log.</summary>
public static class ByteBrewWrapper
{
    /// <summary>
    /// The parameters are serialized within the call, so AnalyticsManager can pass its reused
    /// per-thread table.
    /// </summary>
    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        AnalyticsManager.Append(eventName, parameters);

    public static void LogEvent(string eventName, string parameter, string value) =>
        AnalyticsManager.Append(eventName, new Dictionary<string, string>(1) { [parameter] = value });

    /// <summary>
    /// Invariant formatting writes 4.99 as "4.99" whatever the machine's culture.
    /// </summary>
    public static void InAppPurchaseLogEvent(string sku, string currency, float amount, string category) =>
        AnalyticsManager.Append("In App Purchase", new Dictionary<string, string>(4)
        {
            ["sku"] = sku,
            ["currency"] = currency,
            ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
            ["category"] = category,
        });
}
