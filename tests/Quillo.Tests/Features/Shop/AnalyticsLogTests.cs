/*
 * Runs retention, currency and store flows in a ShopWorld and checks the JSON lines they leave in
 * a log file. The constructor points the static AnalyticsManager.LogFile at a path in the world's
 * data folder, so the redirect has to come before any flow that is to be checked. Each test then
 * makes its game calls and reads the file back through Lines, which flattens each JSON object to
 * one short string for comparison. Dispose clears the static path before the world goes, so later
 * writes do not aim at this test's folder.
 */
using System.Text.Json;
using Quillo.Shared.Platform.Store;
using Vantrel.Purchasing;

namespace Quillo.Tests.Features.Shop;

/// <summary>The local analytics log: what the game's own flows write to it, read back from the file.</summary>
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly ShopWorld _world = new();
    private readonly string _file;

    public AnalyticsLogTests()
    {
        _file = Path.Combine(_world.DataFolder, "analytics.jsonl");
        AnalyticsManager.LogFile = _file;
    }

    public void Dispose()
    {
        AnalyticsManager.LogFile = null;
        _world.Dispose();
    }

    /// <summary>Every line of the log as "event: k=v, …" (with "[service]" for attribution) or "property name=value".</summary>
    private List<string> Lines()
    {
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(_file))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            // A line is either a user property or an event; the property shape is handled first
            // because it has no "parameters" or "event" to read.
            if (root.TryGetProperty("userProperty", out var property))
            {
                // The raw JSON token is kept, so the number 30 reads "gold_balance=30", while a
                // string value would keep its quotes.
                lines.Add("property " + property.GetString() + "=" + root.GetProperty("value").GetRawText());
                continue;
            }
            var parts = new List<string>();
            // Parameters keep the order they have in the file, so the expected strings depend on
            // it too. Values must be JSON strings: GetString throws on a number.
            foreach (var parameter in root.GetProperty("parameters").EnumerateObject())
                parts.Add(parameter.Name + "=" + parameter.Value.GetString());
            var service = root.TryGetProperty("service", out var s) ? " [" + s.GetString() + "]" : "";
            lines.Add(root.GetProperty("event").GetString() + service + ": " + string.Join(", ", parts));
        }
        return lines;
    }

    // Play days start on 5 June; each row is the days played before the start of the day in question.
    [Theory]
    [InlineData(0, "Day 1", "Day 1")]
    [InlineData(9, "Day 10", null)]
    [InlineData(13, "Day 14", "Day 14")]
    public void The_first_start_of_a_play_day_writes_classic_and_on_the_listed_days_rolling_retention(int daysBefore,
        string classic, string? rolling)
    {
        for (var day = 0; day < daysBefore; day++)
        {
            _world.Now = new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc).AddDays(day);
            ProgressCokies.NotResetData.SendRetention();
        }
        // Drops what the earlier days wrote, leaving only the day under test. With daysBefore 0
        // there may be no file yet, which File.Delete accepts.
        File.Delete(_file);
        _world.Now = new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc).AddDays(daysBefore);
        ProgressCokies.NotResetData.SendRetention();
        // The second start on the same day must add nothing; the comparison of the whole list
        // would show an extra line.
        ProgressCokies.NotResetData.SendRetention();

        // With daysBefore 9 the loop covers 5 to 13 June, so the start on 14 June is "Day 10", a
        // day with no rolling line.
        var expected = new List<string> { "Retention: Classic Retention new=" + classic };
        if (rolling is not null)
            expected.Add("Retention: Rolling Retention=" + rolling);
        Assert.Equal(expected, Lines());
    }

    [Fact]
    public void Spends_balances_and_a_first_purchase_reach_the_log()
    {
        ProgressCokies.ShopData.AddMoney(-200, "buy product");
        ProgressCokies.ShopData.AddPrem(50, "In App");
        ProgressCokies.ShopData.AddPrem(-20, "buy product");
        InAppWrapper.Instance.Init();
        InAppWrapper.Instance.Purchase("com.vantrel.quillo.crystals.small", null, null);

        var lines = Lines();
        // The spend of -200 is logged as a positive amount.
        Assert.Contains("Soft_Spent: Soft=200", lines);
        Assert.Contains("Hard_Spent: Hard=20", lines);
        Assert.Contains("property coins_balance=" + ProgressCokies.ShopData.Money, lines);
        // 50 crystals in and 20 out leave 30.
        Assert.Contains("property gold_balance=30", lines);
        // This event has no parameters, so the text ends right after the colon and space that
        // Lines adds.
        Assert.Contains("Unique_PU [AppsFlyer]: ", lines);
        Assert.Contains("Unique_PU [Adjust]: ", lines);
        // Only the start is compared, which leaves the parameters after Item open.
        Assert.Contains(lines, l => l.StartsWith("Unique Purchase: Users=User, Item=com.vantrel.quillo.crystals.small", StringComparison.Ordinal));
        Assert.Contains("In App Purchase: sku=com.vantrel.quillo.crystals.small, currency=USD, amount=0.99, category=com.vantrel.quillo.crystals.small", lines);
    }
}
