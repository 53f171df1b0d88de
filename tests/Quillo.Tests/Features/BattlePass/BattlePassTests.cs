/*
 * Checks the rules of the pass without its screen: levels from XP, claims, purchases, the premium
 * summary and store payouts. Most tests use the small pass built by Pass, so the expected numbers
 * can be worked out by hand, and Progress puts the wanted XP into the current season's record
 * before wrapping it. Results are read from that record, from the balances in
 * ProgressCokies.ShopData and from the update entities counted by UpdateFlags. The constructor
 * opens this static state and Dispose releases it, so tests do not see each other's progress.
 */
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
using Quillo.Features.BattlePass;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>The pass of a season against a stored record of the test's own.</summary>
public sealed class BattlePassTests : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.Empty();
    private readonly Contexts _contexts = new();

    public BattlePassTests()
    {
        var store = Path.Combine(_data.Folder, "data");
        // A fixed date and seed keep the results the same on each run.
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(store, _data.Log), _data.Log, new ProgressDefaults(),
            new ProgressClock(() => new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc), new SeededRandom(7)));
        ShopSignals.Use(_contexts);
        ChestRewardController.ResetInstance();
        ChestRewardController.Instance.Contexts = _contexts;
    }

    public void Dispose()
    {
        // The statics are released first. Progress closes before the fixture is disposed, because
        // the store lies in the fixture's folder and uses its log.
        ShopSignals.Use(null);
        ChestRewardController.ResetInstance();
        ProgressCokies.Close();
        _data.Dispose();
    }

    /// <summary>
    /// With enabled false the slot still carries its coins but counts as empty, which the claim
    /// test relies on.
    /// </summary>
    private static BattlePassReward Coins(int value, bool enabled = true) => new()
    {
        isEnable = enabled, rewardType = BattlePassRewardType.Currency, value = value,
        reward = new BattlePassReward.Reward { nonChestRewardType = ETypeRewards.money },
    };

    private static BattlePassReward Crystals(int value) => new()
    {
        isEnable = true, rewardType = BattlePassRewardType.Currency, value = value,
        reward = new BattlePassReward.Reward { nonChestRewardType = ETypeRewards.prem },
    };

    /// <summary>Five levels 100 XP apart (level 3 with an empty free slot), a level at 50 crystals, recurring every 250 XP.</summary>
    private static SCRBattlePassRewardsConfig Pass()
    {
        var config = new SCRBattlePassRewardsConfig { levelXp = 100, levelCost = 50 };
        for (var i = 0; i < 5; i++)
        {
            // Ids run from 10 to 14, apart from the indexes 0 to 4, so code that mixes up the two
            // fails. Thresholds run from 0 to 400 and the free coins from 100 to 500. The premium
            // reward is 7 crystals on each level.
            config.levels.Add(new BattlePassLevel
            {
                id = 10 + i, needXP = i * 100, freeReward = Coins(100 * (i + 1), enabled: i != 2), premiumReward = Crystals(7),
            });
        }
        // Blocks are counted from the last threshold at 400, so rewards fall due at 650, 900 and
        // 1150 XP.
        config.recurringReward = new BattlePassRecurringReward { needXp = 250, reward = Coins(1000) };
        return config;
    }

    /// <summary>
    /// Each call makes a new config but writes to the same stored season, so the XP and pass of an
    /// earlier call in the test are overwritten.
    /// </summary>
    private static BattlePassProgress Progress(int xp, bool premium = false)
    {
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        season.totalSeasonXp = xp;
        season.hasPremiumBattlePass = premium;
        return new BattlePassProgress(season, Pass());
    }

    /// <summary>
    /// Each successful purchase leaves one such entity and nothing here removes them, so the count
    /// tells how many purchases were announced.
    /// </summary>
    private int UpdateFlags() => _contexts.ui.GetGroup(UiMatcher.UpdateBattlePassProgress).count;

    /// <summary>
    /// Up to 400 XP the level is the number of thresholds reached. Past it the rows fit 5, plus one
    /// per 100 XP, plus one per full block of 250. At 1150 XP, 750 past the last level, that is 5 +
    /// 7 + 3 = 15. The XP in the level then restarts with each block, so 649 gives 249 and 650
    /// gives 0.
    /// </summary>
    [Theory]
    // xp, level, open levels, xp in level, recurring available
    [InlineData(0, 1, 1, 0, 0)]
    [InlineData(99, 1, 1, 99, 0)]
    [InlineData(100, 2, 2, 0, 0)]
    [InlineData(399, 4, 4, 99, 0)]
    [InlineData(400, 5, 5, 0, 0)]
    [InlineData(649, 7, 5, 249, 0)]
    [InlineData(650, 8, 5, 0, 1)]
    [InlineData(1150, 15, 5, 0, 3)]
    public void Xp_raises_the_level_at_the_configured_thresholds(int xp, int level, int open, int inLevel, int recurring)
    {
        var progress = Progress(xp);
        // Progress wrote the XP straight to the record, so the levels are updated before their
        // open marks are read below.
        progress.UpdateLevels();
        Assert.Equal(level, progress.Level);
        Assert.Equal(inLevel, progress.XpInLevel);
        Assert.Equal(recurring, progress.NumberOfAvailableRecurringRewards);
        // Open marks exist for configured levels alone, so this count stops at 5 while Level goes
        // on rising.
        var opened = 0;
        foreach (var entry in progress.Config.levels)
        {
            if (progress.Season.GetRewardLevelData(entry.id).isOpen)
                opened++;
        }
        Assert.Equal(open, opened);
    }

    [Fact]
    public void Free_rewards_of_reached_levels_are_claimed_once()
    {
        // 150 XP opens ids 10 and 11. Id 11 pays 200 coins, id 13 needs 300 XP and id 99 is not in
        // the pass.
        var progress = Progress(150);
        var coins = ProgressCokies.ShopData.Money;
        Assert.Equal(BattlePassClaim.Granted, progress.Claim(11, premium: false));
        Assert.Equal(coins + 200, ProgressCokies.ShopData.Money);
        Assert.Equal(BattlePassClaim.AlreadyReceived, progress.Claim(11, premium: false));
        Assert.Equal(BattlePassClaim.NotOpen, progress.Claim(13, premium: false));
        Assert.Equal(BattlePassClaim.NoSuchLevel, progress.Claim(99, premium: false));
        Assert.Equal(coins + 200, ProgressCokies.ShopData.Money);

        // An empty slot is never granted, even once its level is open.
        progress.Season.totalSeasonXp = 200;
        Assert.Equal(BattlePassClaim.AlreadyReceived, progress.Claim(12, premium: false));
        Assert.Equal(coins + 200, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void Premium_rewards_need_the_pass()
    {
        var progress = Progress(0);
        var crystals = ProgressCokies.ShopData.PremMoney;
        Assert.Equal(BattlePassClaim.NeedsPremiumPass, progress.Claim(10, premium: true));
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
        // The refusal must not mark the reward as received, or it would be lost to a player who
        // buys the pass later, as happens next.
        Assert.False(progress.Season.GetRewardLevelData(10).isReceivedPremium);

        progress.Season.hasPremiumBattlePass = true;
        Assert.Equal(BattlePassClaim.Granted, progress.Claim(10, premium: true));
        Assert.Equal(BattlePassClaim.AlreadyReceived, progress.Claim(10, premium: true));
        Assert.Equal(crystals + 7, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void Recurring_rewards_are_taken_once_per_block()
    {
        // The 500 XP past the last threshold at 400 make two blocks of 250, so the third claim is
        // refused and 2 x 1000 coins are paid.
        var progress = Progress(400 + 500);
        var coins = ProgressCokies.ShopData.Money;
        Assert.True(progress.ClaimRecurring());
        Assert.True(progress.ClaimRecurring());
        Assert.False(progress.ClaimRecurring());
        Assert.Equal(coins + 2000, ProgressCokies.ShopData.Money);
    }

    /// <summary>
    /// The prices show in the paid rows: 300 for the pass and 700 for the pass with 2000 XP, both
    /// leaving 0. One crystal less is refused, and xp -1 marks those rows.
    /// </summary>
    [Theory]
    [InlineData(300, false, 0, 0)]
    [InlineData(299, false, 299, -1)]
    [InlineData(700, true, 0, 2000)]
    [InlineData(699, true, 699, -1)]
    public void Buying_the_pass_takes_the_price_once_and_grants(int crystals, bool plus, int left, int xp)
    {
        var progress = Progress(0);
        ProgressCokies.ShopData.PremMoney = crystals;
        var shop = new BattlePassShop(progress);
        // Starts at a value no callback gives, so the check fails if NotEnough is not called.
        var asked = -1;
        var bought = 0;
        // The second argument is not the crystal price: the refused rows expect 1000 for the pass
        // and 7000 for the larger offer.
        shop.NotEnough = (_, needed) => asked = needed;
        shop.OnPassBought = () => bought++;

        var answer = plus ? shop.BuyPassPlus() : shop.BuyPass();

        Assert.Equal(left, ProgressCokies.ShopData.PremMoney);
        if (xp < 0)
        {
            Assert.Equal(BattlePassPurchase.NotEnoughCurrency, answer);
            Assert.Equal(plus ? 7000 : 1000, asked);
            // A refused purchase must leave no trace: no pass, no XP, no callback and no update
            // entity.
            Assert.False(progress.Season.hasPremiumBattlePass);
            Assert.Equal(0, progress.Season.totalSeasonXp);
            Assert.Equal(0, bought);
            Assert.Equal(0, UpdateFlags());
            return;
        }
        Assert.Equal(BattlePassPurchase.Bought, answer);
        Assert.True(progress.Season.hasPremiumBattlePass);
        Assert.Equal(xp, progress.Season.totalSeasonXp);
        Assert.Equal(1, bought);
        Assert.Equal(1, UpdateFlags());

        // A second purchase of the owned pass takes nothing.
        ProgressCokies.ShopData.PremMoney = 5000;
        Assert.Equal(BattlePassPurchase.AlreadyOwned, plus ? shop.BuyPassPlus() : shop.BuyPass());
        Assert.Equal(5000, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(xp, progress.Season.totalSeasonXp);
    }

    [Fact]
    public void Buying_a_level_takes_its_price_once_and_adds_its_xp()
    {
        // A level costs 50 crystals and adds 100 XP. From 130 XP and 120 crystals the first
        // purchase gives 230 and 70, which passes the threshold of id 12 at 200.
        var progress = Progress(130);
        var shop = new BattlePassShop(progress);
        ProgressCokies.ShopData.PremMoney = 120;

        Assert.Equal(BattlePassPurchase.Bought, shop.BuyLevel());
        Assert.Equal(70, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(230, progress.Season.totalSeasonXp);
        Assert.Equal(3, progress.Level);
        Assert.True(progress.Season.GetRewardLevelData(12).isOpen);

        Assert.Equal(BattlePassPurchase.Bought, shop.BuyLevel());
        // After two purchases 20 crystals are left, less than the price. The refusal changes
        // neither balance nor XP and adds no third update entity.
        Assert.Equal(BattlePassPurchase.NotEnoughCurrency, shop.BuyLevel());
        Assert.Equal(20, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(330, progress.Season.totalSeasonXp);
        Assert.Equal(2, UpdateFlags());
    }

    [Fact]
    public void The_premium_summary_counts_the_track_and_picks_the_car_with_most_blueprints()
    {
        var config = Pass();
        // The car is read from the reward kind, as carID is not set here: B2_3_1 belongs to car 3
        // and A3_6_2 to car 6.
        BattlePassReward Blueprint(ETypeRewards car) => new()
        {
            isEnable = true, rewardType = BattlePassRewardType.Blueprint, value = 5,
            reward = new BattlePassReward.Reward { nonChestRewardType = car },
        };
        config.levels[0].premiumReward = Blueprint(ETypeRewards.blueprint_B2_3_1);
        config.levels[1].premiumReward = Blueprint(ETypeRewards.blueprint_A3_6_2);
        config.levels[2].premiumReward = Blueprint(ETypeRewards.blueprint_A3_6_2);
        config.levels[3].premiumReward = new BattlePassReward
        {
            isEnable = true, rewardType = BattlePassRewardType.Chest, reward = new BattlePassReward.Reward { chestID = 7 },
        };
        // Switched off, so its 7 crystals must not be counted. The other four slots have lost
        // theirs, which is why the crystal total below is 0.
        config.levels[4].premiumReward.isEnable = false;
        var summary = new Quillo.Engine.SceneObject("Summary").AddComponent<GUIPremiumBattlePassDescription>();
        summary.LoadRewardsInfo(config);
        // No slot gives a car, which is stored as -1 because this entry holds a car id and not a
        // count.
        Assert.Equal(-1, summary._rewards[GUIPremiumBattlePassDescription.CAR]);
        // Three blueprint slots of 5 each.
        Assert.Equal(15, summary._rewards[GUIPremiumBattlePassDescription.BLUEPRINTS]);
        Assert.Equal(1, summary._rewards[GUIPremiumBattlePassDescription.BIG_CHESTS]);
        Assert.Equal(0, summary._rewards[GUIPremiumBattlePassDescription.CRYSTALS]);
        // Car 6 has two slots against one for car 3.
        Assert.Equal(6, GUIPremiumBattlePassDescription.FindMostCommonCar(summary._carsBlueprints));
        // Kinds with a count of 0 are left out of the text.
        Assert.Equal("1 BIG CHEST  ·  15 BLUEPRINTS", InLanguage("en-US", summary.Summary));

        // Among equal counts the car met first wins; no blueprints gives 0.
        config.levels[2].premiumReward = Blueprint(ETypeRewards.blueprint_B2_3_1);
        config.levels[1].premiumReward = Blueprint(ETypeRewards.blueprint_A3_6_2);
        config.levels[3].premiumReward = Blueprint(ETypeRewards.blueprint_A3_6_2);
        config.levels[0].premiumReward = Blueprint(ETypeRewards.blueprint_B2_3_1);
        // Loads into the same summary again, now with two slots each for cars 3 and 6. Had the
        // first load been kept, car 6 would lead by 4 to 3, so the answer of 3 also proves that
        // loading starts afresh.
        summary.LoadRewardsInfo(config);
        Assert.Equal(3, GUIPremiumBattlePassDescription.FindMostCommonCar(summary._carsBlueprints));
        Assert.Equal(0, GUIPremiumBattlePassDescription.FindMostCommonCar(new List<KeyValuePair<int, int>>()));
    }

    // The summary's words come from the shipped tables, in the word form each count takes.
    [Theory]
    [InlineData("en-US", "A NEW CAR  ·  1 BIG CHEST  ·  3 SMALL CHESTS  ·  21 BLUEPRINTS  ·  1 ACCESSORY  ·  5 VINYLS  ·  1 CRYSTAL  ·  5000 COINS")]
    [InlineData("es-ES", "UN COCHE NUEVO  ·  1 COFRE GRANDE  ·  3 COFRES PEQUEÑOS  ·  21 PLANOS  ·  1 ACCESORIO  ·  5 VINILOS  ·  1 CRISTAL  ·  5000 MONEDAS")]
    public void The_premium_summary_reads_in_the_players_language_with_each_counts_word_form(string language, string expected)
    {
        var summary = new Quillo.Engine.SceneObject("Summary").AddComponent<GUIPremiumBattlePassDescription>();
        // Gives the summary cleared totals. They are then filled directly and not through
        // LoadRewardsInfo, so the wording is tested apart from the counting.
        summary.ClearAllData();
        // This is the id of a car, not a count, so the text says there is a new car without a
        // number.
        summary._rewards[GUIPremiumBattlePassDescription.CAR] = 3;
        summary._rewards[GUIPremiumBattlePassDescription.BIG_CHESTS] = 1;
        summary._rewards[GUIPremiumBattlePassDescription.SMALL_CHESTS] = 3;
        summary._rewards[GUIPremiumBattlePassDescription.BLUEPRINTS] = 21;
        summary._rewards[GUIPremiumBattlePassDescription.ACCESSORIES] = 1;
        summary._rewards[GUIPremiumBattlePassDescription.VINYLS] = 5;
        summary._rewards[GUIPremiumBattlePassDescription.CRYSTALS] = 1;
        summary._rewards[GUIPremiumBattlePassDescription.COINS] = 5000;
        Assert.Equal(expected, InLanguage(language, summary.Summary));
    }

    // Runs the look-up through the shipped table of the language given.
    private static string InLanguage(string language, Func<string> read)
    {
        var table = new Quillo.Engine.Localization.Localizer();
        Assert.True(table.LoadTable(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", language + ".json")), language));
        Assert.True(table.SetLanguage(language));
        var lookUp = Quillo.Shared.Core.Helpers.Convertors.Localize;
        Quillo.Shared.Core.Helpers.Convertors.Localize = table.GetString;
        try
        {
            return read();
        }
        finally
        {
            // The look-up is static, so it is put back even when reading throws. Otherwise later
            // tests would read in this language.
            Quillo.Shared.Core.Helpers.Convertors.Localize = lookUp;
        }
    }

    [Fact]
    public void Car_rewards_include_those_for_every_car()
    {
        var config = Pass();
        config.levels[1].premiumReward = new BattlePassReward
        {
            isEnable = true, rewardType = BattlePassRewardType.Flag,
            reward = new BattlePassReward.Reward { nonChestRewardType = ETypeRewards.flag_2, carID = -1 },
        };
        config.levels[3].freeReward = new BattlePassReward
        {
            isEnable = true, rewardType = BattlePassRewardType.Flag,
            reward = new BattlePassReward.Reward { nonChestRewardType = ETypeRewards.flag_3, carID = 4 },
        };
        // Car 4 gets its own flag from the free track and the flag for every car (-1) from the
        // premium track. Car 5 gets the second alone.
        Assert.Equal(2, config.GetCarRewards(4, BattlePassRewardType.Flag).Count);
        Assert.Single(config.GetCarRewards(5, BattlePassRewardType.Flag));
        // A pass without levels has no last threshold and gives 0 instead of throwing.
        Assert.Equal(0, new SCRBattlePassRewardsConfig { levelXp = 100 }.FullXp);
    }

    /// <summary>
    /// The XP added is the levels bought times the levelXp of the season's pass: 3 x 40 = 120 in
    /// season 2. Season 5 has no entry in the file, so it uses the first one: 2 x 100 = 200.
    /// </summary>
    [Theory]
    // season on, levels bought, season XP after (the passes give 100 XP a level in season 0, 40 in season 2)
    [InlineData(0, 1, 100)]
    [InlineData(2, 3, 120)]
    [InlineData(5, 2, 200)] // a season without its own pass has the first one
    public void A_store_purchase_of_levels_adds_the_current_seasons_level_xp_and_the_pass_opens_its_premium_track(
        int season, int levels, int xp)
    {
        // Written before the payouts, as the XP of a level comes from this file.
        _data.Write(BattlePassSeasons.ResourcePath, """
            { "seasons": [ { "idSeason": 0, "config": { "levelXp": 100 } }, { "idSeason": 2, "config": { "levelXp": 40 } } ] }
            """);
        ProgressCokies.SeasonsData.currentSeasonId = season;
        // The wrapper is a singleton. It is reset before use so that nothing from another test is
        // carried in, and again after the payouts so that nothing is left behind.
        Vantrel.Purchasing.InAppWrapper.ResetInstance();
        var store = Vantrel.Purchasing.InAppWrapper.Instance;

        // The quantity is a number of levels, not of XP, and is turned into XP by the current
        // season's pass.
        store.SetPayouts(new() { type = Quillo.Shared.Platform.Store.PayoutDefinition.PayoutType.Other, subtype = "Battlepass_xp", quantity = levels });
        store.SetPayouts(new() { type = Quillo.Shared.Platform.Store.PayoutDefinition.PayoutType.Other, subtype = "Battlepass", quantity = 1 });
        Vantrel.Purchasing.InAppWrapper.ResetInstance();

        var record = ProgressCokies.SeasonsData.CurrentSeason;
        // Season 5 borrows the first pass for its numbers, but the XP and the premium track must
        // still go to its own record.
        Assert.Equal((season, xp, true), (record.idSeason, record.totalSeasonXp, record.hasPremiumBattlePass));
        // Checks that the change was announced, without fixing how many entities the two payouts
        // raise.
        Assert.True(UpdateFlags() > 0);
    }
}
