/*
 * Checks how the AI, rocket and pool configurations answer lookups, above all when nothing
 * matches: a neutral value, the first entry or null, in several cases with a logged error. The AI
 * and rocket configurations are built in code, while the pool database is read from JSON written
 * into a ConfigFixture. The pool is reached through a static Instance, so its tests set up the
 * fixture and its file before the first access. The fixture also collects the log, and Errors
 * counts the entries with a given message.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using static Quillo.Shared.Config.SCRAISettingsConfig;
using Rank = Quillo.Shared.Config.SCRRatingValues.ETypeMissionRank;

namespace Quillo.Tests.Shared.Config;

public sealed class AiAndWeaponsConfigTests
{
    /// <summary>
    /// Two bands that meet at 5, each given as start, end and the two values it answers with.
    /// </summary>
    private static readonly AccelerationSettings Bands = new(Rank.normal,
        new List<RangeWithValue> { new(0f, 5f, 2f, 3f), new(5f, 10f, 4f, 6f) }, 0f);

    /// <summary>
    /// A band includes its start but not its end: 5 belongs to the second band and 10 to none.
    /// Outside the bands the answer is the neutral pair 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 3f)]
    [InlineData(5f, 4f, 6f)]
    [InlineData(9.9f, 4f, 6f)]
    [InlineData(10f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void Acceleration_takes_the_first_band_holding_the_distance(float distance, float value1, float value2)
    {
        Assert.Equal((value1, value2), Bands.GetSettings(distance));
        // Neither band has 1 as its first value, so a 1 here can only mean that no band matched.
        Assert.Equal(value1 != 1f, Bands.CheckRanges(distance));
    }

    [Fact]
    public void Each_difficulty_lookup_takes_the_first_entry_or_logs_and_falls_back()
    {
        using var data = ConfigFixture.Empty();
        // The lists hold duplicates on purpose: the later easy entry of 9 and the later normal
        // entry of 7 must lose to the earlier ones.
        var ai = new SCRAISettingsConfig
        {
            fakeNitroSettings = new() { new(Rank.easy, 1.4f), new(Rank.easy, 9f) },
            accelerationSettings = new() { Bands, new(Rank.normal, new(), 7f) },
            nitroDecelerationSettings = new() { new(Rank.hard, new(), 5f), new(Rank.easy, new(), 6f) },
        };

        Assert.Equal(1.4f, ai.GetFakeNitroSettings(Rank.easy).acceleration);
        var fake = ai.GetFakeNitroSettings(Rank.hard);
        // The fallback carries the difficulty that was asked for, with an acceleration of 100.
        Assert.Equal((Rank.hard, 100f), (fake.difficulty, fake.acceleration));
        Assert.Equal(1, data.Errors("Cannot find start fakeNitro settings for hard difficulty"));

        Assert.Equal(0f, ai.GetAccelerationSettings(Rank.normal).decreaseVelocityDelta);
        var fallback = ai.GetAccelerationSettings(Rank.easy);
        // The fallback has no band for 123, so it answers with the neutral pair.
        Assert.Equal((1f, 0f), fallback.GetSettings(123f));
        Assert.Equal(1, data.Errors("Cannot find acceleration settings for easy difficulty"));

        // This lookup takes no difficulty: the first entry wins, here the hard one with 5, and an
        // empty list gives 0 and an error.
        Assert.Equal(5f, ai.GetNitroDecelerationSettings().decreaseVelocityDelta);
        Assert.Equal(0f, new SCRAISettingsConfig().GetNitroDecelerationSettings().decreaseVelocityDelta);
        Assert.Equal(1, data.Errors("Cannot find nitor deceleration settings!"));

        var start = new SCRAISettingsConfig().GetStartAccelerationSettings(Rank.hard);
        Assert.Equal((1f, 1f, 0f), (start.acceleration._leftBorder, start.slowAcceleration._rightBorder, start.time._rightBorder));
        Assert.Equal(RangeFloat.BordersSettings.AllBordersIncluding, start.time._bordersSettings);
        Assert.Equal(1, data.Errors("Cannot find start acceleration settings for hard difficulty"));
        // No finish settings were filled in above, so this too is a fallback, one that holds a
        // single range.
        Assert.Single(ai.GetFinishAccelerationSettings(Rank.normal).range);
        Assert.Equal(1, data.Errors("Cannot find finish acceleration settings for normal difficulty"));
    }

    /// <summary>
    /// Positions count from 0. With three entries, 3 is just past the end and gives 0, as does a
    /// negative position, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 0f)]
    [InlineData(-1, 0f)]
    public void Extra_acceleration_never_reads_past_its_list(int position, float value)
    {
        using var data = ConfigFixture.Empty();
        Assert.Equal(value, new SCRAISettingsConfig { extraAcceleration = new() { 0.15f, 0.1f, 0.05f } }.GetExtraAcceleration(position));
    }

    /// <summary>
    /// Numbers outside the array go to the first rocket. The 2 alone could pass for wrapping round,
    /// but then -1 would give the second.
    /// </summary>
    [Theory]
    [InlineData(-1, "first")]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, "first")]
    public void A_rocket_pattern_outside_the_catalogue_is_the_first(int number, string rocket)
    {
        var rockets = new SCRRocketsConfig
        {
            allRockets = new[] { new SCRRocketInfo { rocketName = "first" }, new SCRRocketInfo { rocketName = "second" } },
        };
        Assert.Equal(rocket, rockets.GetRocketPattern(number).rocketName);
    }

    [Fact]
    public void The_pool_database_answers_keys_exactly_and_empty_with_a_fresh_object()
    {
        using var engine = new Quillo.Engine.Engine(new EngineOptions { LogToConsole = false });
        using var data = ConfigFixture.Empty();
        data.Write(SCRPoolDataBaseConfig.ResourcePath, """
            { "Rocket1": { "Guid": "Pool/Rocket1" }, "Empty": { "Guid": "Pool/NotThis" },
              "PowerShield": { "Guid": "Pool/PowerShield", "Components": [ "PowerShieldController", "Animation" ] } }
            """);
        var pool = SCRPoolDataBaseConfig.Instance;
        Assert.Same(pool, SCRPoolDataBaseConfig.Instance);

        var shield = pool.GetObject("PowerShield")!;
        Assert.Equal(new[] { "PowerShieldController", "Animation" }, shield.Types);
        // An entry without Components has null types, not an empty list.
        Assert.Null(pool.GetObject("Rocket1")!.Types);
        // The key Empty is answered in code even though the file has an entry for it: two calls
        // give two different prefabs, and both name and types ignore the file.
        var empty = pool.GetObject("Empty")!;
        Assert.NotSame(empty.Prefab, pool.GetObject("Empty")!.Prefab);
        Assert.Equal("Empty", empty.Prefab!.name);
        Assert.Null(empty.Types);

        // Keys are case-sensitive, so the lower-case spelling misses and logs an error.
        Assert.Null(pool.GetObject("rocket1"));
        Assert.Equal(1, data.Errors("Object with ey \"rocket1\" not found!"));
        // Pool items compare by value: one built here equals the one read from the file.
        Assert.Equal(pool._poolObjects["Rocket1"], new SCRPoolItem("Pool/Rocket1", null));
    }

    [Fact]
    public void A_missing_pool_database_is_logged_and_answers_only_empty()
    {
        using var engine = new Quillo.Engine.Engine(new EngineOptions { LogToConsole = false });
        using var data = ConfigFixture.Empty();
        var pool = SCRPoolDataBaseConfig.Instance;
        // The missing file is logged once when the instance is made; later lookups work on an
        // empty map, and Empty still answers because it needs no entry.
        Assert.Equal(1, data.Errors("Can not find file \"PoolDatabase.json\""));
        Assert.Null(pool.GetObject("Rocket1"));
        Assert.NotNull(pool.GetObject("Empty"));
    }

    [Fact]
    public void A_malformed_pool_database_is_reported_with_its_position_and_leaves_the_map_empty()
    {
        using var data = ConfigFixture.Empty();
        data.Write(SCRPoolDataBaseConfig.ResourcePath, "{ \"Rocket1\": { \"Guid\": \"Pool/Rocket1\" },\n  \"Mine\": { \"Guid\": 5 } }");
        var pool = SCRPoolDataBaseConfig.Instance;
        Assert.Empty(pool._poolObjects);
        var entry = Assert.Single(data.Sink.Entries);
        Assert.Contains("\"Json/PoolDatabase\" is malformed at line 2", entry.Message);
    }
}
