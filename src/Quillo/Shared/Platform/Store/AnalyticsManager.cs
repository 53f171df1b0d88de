using System.Globalization;
using System.Text.Json;

namespace Quillo.Shared.Platform.Store;

/// <summary>
/// Named analytics events with text parameters, the retention events and the user properties. There is no analytics
/// service: each event goes to whoever listens to <see cref="Logged"/> and, when <see cref="LogFile"/> is set, is
/// appended to it as one JSON line ({"event", "parameters"}; attribution events add "service"; a user property is
/// {"userProperty", "value"}). Nothing leaves the machine.
/// </summary>
public static class AnalyticsManager
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public string? LogFile;
        public Action<string, IReadOnlyDictionary<string, string>>? Logged;
    }

    /// <summary>The play days on which the rolling retention event is sent.</summary>
    public static readonly int[] s_daysToLogRetention = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 14, 30 };

    // A scratch table per thread: games on two threads log their events at the same time.
    [ThreadStatic] private static Dictionary<string, string>? t_single;

    /// <summary>Every event sent: its name and parameters (the dictionary is only valid during the call).</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? Logged
    {
        add => Held.Logged += value;
        remove => Held.Logged -= value;
    }

    /// <summary>The file the events are appended to; none writes nothing.</summary>
    public static string? LogFile
    {
        get => Held.LogFile;
        set => Held.LogFile = value;
    }

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        Held.Logged?.Invoke(eventName, parameters);
        ByteBrewWrapper.LogEvent(eventName, parameters);
    }

    /// <summary>The first start of each day: days since the first play day, plus 1.</summary>
    public static void LogRetention(int dayNum) =>
        LogEvent("Retention", "Classic Retention new", "Day " + dayNum.ToString(CultureInfo.InvariantCulture));

    /// <summary>The number of play days so far; sent only on the days of <see cref="s_daysToLogRetention"/>.</summary>
    public static void LogRollingRetention(int dayNum)
    {
        StoreLog.Info("classic retention " + dayNum.ToString(CultureInfo.InvariantCulture));
        if (Array.IndexOf(s_daysToLogRetention, dayNum) >= 0)
            LogEvent("Retention", "Rolling Retention", "Day " + dayNum.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A property of the player (a balance, a level), written to the log as it changes.</summary>
    public static void UserAmplitudeProperty(string property, object value)
    {
        AmplitudeWrapper.SetUserProperty(property, value);
        var file = LogFile;
        if (string.IsNullOrEmpty(file))
            return;
        Write(file, JsonSerializer.Serialize(new Dictionary<string, object> { ["userProperty"] = property, ["value"] = value }));
    }

    public static void LogAmplitudeEvent(string ev, IReadOnlyDictionary<string, object> values) => AmplitudeWrapper.LogEvent(ev, values);

    public static void Log(string ev, string action, string lab) => StoreLog.Info("Flurry => " + ev + " " + action + " " + lab);

    public static void LogEvent(string category, string parameter, string value)
    {
        var single = t_single ??= new Dictionary<string, string>(1);
        single.Clear();
        single[parameter] = value;
        LogEvent(category, single);
    }

    public static void InAppPurchaseLogEvent(string sku, string currency, float amount)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sku"] = sku,
            ["currency"] = currency,
            ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        };
        Held.Logged?.Invoke("In App Purchase", parameters);
        // The product identifier is the purchase's category too.
        ByteBrewWrapper.InAppPurchaseLogEvent(sku, currency, amount, sku);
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

    /// <summary>Appends one event to the log; <paramref name="service"/> names an attribution service, none for analytics.</summary>
    internal static void Append(string eventName, IReadOnlyDictionary<string, string>? parameters, string? service = null)
    {
        var file = LogFile;
        if (string.IsNullOrEmpty(file))
            return;
        var line = new Dictionary<string, object> { ["event"] = eventName, ["parameters"] = parameters ?? s_none };
        if (service is not null)
            line["service"] = service;
        Write(file, JsonSerializer.Serialize(line));
    }

    private static readonly Dictionary<string, string> s_none = new();

    private static void Write(string file, string line)
    {
        try
        {
            File.AppendAllText(file, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreLog.Error("Analytics log not written: " + e.Message);
        }
    }
}
