/*
 * Checks how ChestRewardController turns a drop table into prizes, and how it queues chests that
 * come while one is open. The constructor opens progress with a fixed clock in the fixture's
 * folder, resets the shared controller, gives it this test's contexts and writes a table holding
 * chest 5. Tests that need another table write chest 6 through Box and Chests, then roll it with a
 * seeded generator and compare the text Describe makes of the result. Controller and progress are
 * static, so Dispose resets and closes them before the fixture goes.
 */
using System.Text;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.Shop;

/// <summary>Chest rolls over drop tables of the test's own, with seeded dice.</summary>
public sealed class ChestRollTests : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.Empty();
    private readonly Contexts _contexts = new();

    public ChestRollTests()
    {
        _data.Engine.Log.AddSink(_data.Sink);
        var store = Path.Combine(_data.Folder, "data");
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(store, _data.Log), _data.Log, new ProgressDefaults(),
            new ProgressClock(() => new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc), new SeededRandom(7)));
        // The reset comes before the contexts are assigned, so that they land on the instance the
        // test will use.
        ChestRewardController.ResetInstance();
        ChestRewardController.Instance.Contexts = _contexts;
        Chests("""
            { "id": 5, "boxType": 1, "chest": { "$type": "SCRChestDrop", "minMoney": 100, "maxMoney": 200, "minPrem": 1, "maxPrem": 4,
              "countMinPrize": 1, "countMaxPrize": 3, "UseGlobalVideoReward": false,
              "dropItems": [ { "dropType": "token", "dropChance": 3 }, { "dropType": "rankXp", "dropChance": 1 } ],
              "addPrize": [ { "addChance": 0.5, "dropType": "Money", "countMin": 10, "countMax": 20 } ] } }
            """);
    }

    public void Dispose()
    {
        ChestRewardController.ResetInstance();
        ProgressCokies.Close();
        _data.Dispose();
    }

    /// <summary>
    /// Writes the whole chest config, so a test that calls this works without the constructor's
    /// chest 5 unless it passes it again.
    /// </summary>
    private void Chests(params string[] boxes) =>
        _data.Write("Config/CNFChestConfig", "{ \"$type\": \"SCRBoxTypesConfig\", \"typeBox\": [ " + string.Join(", ", boxes) + " ] }");

    /// <summary>
    /// The argument is a raw JSON fragment placed after a comma: it must hold at least one property
    /// and no trailing comma.
    /// </summary>
    private static string Box(string chest) =>
        "{ \"id\": 6, \"boxType\": 0, \"chest\": { \"$type\": \"SCRChestDrop\", \"UseGlobalVideoReward\": false, " + chest + " } }";

    /// <summary>
    /// Lists the prizes in the order they were rolled into the list and ends with the secret one,
    /// as in "money 50; secret money 250". A result without a secret prize would throw here.
    /// </summary>
    private static string Describe(BoxRewardItems items)
    {
        var text = new StringBuilder();
        foreach (var item in items.items)
            text.Append(item.type).Append(' ').Append(item.values).Append("; ");
        return text.Append("secret ").Append(items.secretAdsItem!.type).Append(' ').Append(items.secretAdsItem.values).ToString();
    }

    /// <summary>
    /// Each call starts a new generator, so the result depends on the seed and the table, not on
    /// earlier rolls.
    /// </summary>
    private static BoxRewardItems Roll(int idBox, int seed)
    {
        ChestRewardController.Instance.Random = new Random(seed);
        return ChestRewardController.Instance.Roll(idBox)!;
    }

    /// <summary>
    /// The rows also pin the order in which the dice are used: adding, removing or moving a random
    /// draw inside the roll can change these strings.
    /// </summary>
    [Theory]
    [InlineData(1, "money 144; prem 1; rankXp 1; token 1; secret token 1")]
    [InlineData(2, "money 195; prem 2; rankXp 1; secret token 1")]
    [InlineData(3, "money 129; prem 3; token 3; secret token 1")]
    [InlineData(4, "money 181; prem 3; token 2; secret token 1")]
    public void A_seed_always_rolls_the_same_chest(int seed, string expected)
    {
        Assert.Equal(expected, Describe(Roll(5, seed)));
        Assert.Equal(expected, Describe(Roll(5, seed)));
    }

    [Fact]
    public void Main_prizes_follow_the_configured_weights()
    {
        Chests(Box("""
            "countMinPrize": 1, "countMaxPrize": 1,
            "dropItems": [ { "dropType": "token", "dropChance": 3 }, { "dropType": "rankXp", "dropChance": 1 }, { "dropType": "battlePassXp", "dropChance": 0 } ]
            """));
        // One generator serves the whole loop; seeding it anew for each roll would repeat the same
        // prize 4000 times.
        ChestRewardController.Instance.Random = new Random(11);
        var tokens = 0;
        const int rolls = 4000;
        for (var i = 0; i < rolls; i++)
        {
            var items = ChestRewardController.Instance.Roll(6)!;
            // The table sets no currency and asks for exactly one main prize, so the list must
            // hold one item.
            var prize = Assert.Single(items.items).type;
            Assert.NotEqual(ETypeRewards.battlePassXp, prize);
            if (prize == ETypeRewards.token)
                tokens++;
        }
        // Weights 3, 1 and 0 give token a share of 3/4. The band of 0.03 either side is over four
        // standard deviations at 4000 rolls, and the fixed seed makes the outcome repeatable.
        Assert.InRange(tokens / (double)rolls, 0.72, 0.78);
    }

    /// <summary>
    /// From 100 to 101 only 100 can come up, and 0 to 0 leaves the money item out altogether. Two
    /// draws of the same type are joined into one "token 2".
    /// </summary>
    [Theory]
    [InlineData(100, 101, "money 100; token 2; secret token 1")]
    [InlineData(0, 0, "token 2; secret token 1")]
    public void Currency_ranges_stop_below_their_top_and_an_empty_range_gives_no_item(int min, int max, string expected)
    {
        Chests(Box($"\"minMoney\": {min}, \"maxMoney\": {max}, \"countMinPrize\": 2, \"countMaxPrize\": 2, "
                   + "\"dropItems\": [ { \"dropType\": \"token\", \"dropChance\": 1 } ]"));
        // Several seeds show that nothing in this result hangs on the dice.
        for (var seed = 0; seed < 5; seed++)
            Assert.Equal(expected, Describe(Roll(6, seed)));
    }

    [Fact]
    public void A_chest_whose_prizes_all_weigh_nothing_gives_its_currencies_and_the_default_secret_prize()
    {
        Chests(Box("""
            "minMoney": 50, "maxMoney": 51, "countMinPrize": 2, "countMaxPrize": 2,
            "dropItems": [ { "dropType": "ultimate_A1_0_0_1_0", "dropChance": 5 } ],
            "addPrize": [ { "addChance": 1, "dropType": "Ultimate", "countMin": 1, "countMax": 1 } ]
            """));
        Assert.Equal("money 50; secret money 250", Describe(Roll(6, 1)));
        // Two main prizes are asked for and neither can be given; the check sets only a lower
        // bound on the messages.
        Assert.True(_data.Errors("You are unlucky :(") >= 2);
        Assert.Equal(1, _data.Errors("not chest reward, default"));
    }

    [Fact]
    public void A_chest_without_a_drop_table_is_logged_and_nothing_is_published()
    {
        // No box with id 9 is in the table, so the result is null, one error is logged and no
        // reward box appears in the contexts.
        Assert.Null(ChestRewardController.Instance.GenerateReward(9, null));
        Assert.Equal(1, _data.Errors("box id 9 null"));
        Assert.False(_contexts.global.hasSpawnRewardBox);
    }

    [Fact]
    public void A_chest_rolled_while_another_is_open_waits_and_both_callbacks_run()
    {
        var done = new List<string>();
        var first = ChestRewardController.Instance.GenerateReward(5, () => done.Add("first"));
        var second = ChestRewardController.Instance.GenerateReward(5, () => done.Add("second"));
        // The first chest stays published while the second, though already rolled and returned to
        // its caller, waits in the queue.
        Assert.Equal(Describe(first!), Describe(_contexts.global.spawnRewardBox.winItems!));
        Assert.Equal(1, ChestRewardController.Instance.WaitingCount);

        // Completing the open chest publishes the waiting one, with the prizes rolled earlier and
        // not a new roll.
        _contexts.global.spawnRewardBoxEntity!.rewardActionComplete.OnRewardComplete!();
        Assert.Equal(Describe(second!), Describe(_contexts.global.spawnRewardBox.winItems!));
        Assert.False(_contexts.global.spawnRewardBox.useComponent);
        _contexts.global.spawnRewardBoxEntity!.rewardActionComplete.OnRewardComplete!();
        Assert.Equal(new[] { "first", "second" }, done);
        Assert.Equal(0, ChestRewardController.Instance.WaitingCount);
        // The chances in use are kept with the chest.
        Assert.Equal(new[] { 3f, 1f }, ProgressCokies.BoxesData.GetItems(5).coef);
    }
}
