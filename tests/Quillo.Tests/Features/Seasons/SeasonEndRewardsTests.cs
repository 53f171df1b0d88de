using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Features.Seasons;

/// <summary>What a finished season's pass still held for the player: which season, the summary, and paying it once.</summary>
public sealed class SeasonEndRewardsTests : IDisposable
{
    private const int ChestMoney = 200;
    private readonly ConfigFixture _data = ConfigFixture.Empty();

    // Level 1 at 0 XP: 500 coins, premium 20 crystals. Level 2 at 100 XP: a chest, premium 5 blueprints.
    // Level 3 at 200 XP: 5 blueprints of the same kind, premium an avatar. Level 4 at 300 XP: nothing free, premium 30 coins.
    private const string Pass = """
        { "seasons": [ { "idSeason": 0, "config": { "levelXp": 100, "levelCost": 50, "levels": [
          { "id": 1, "needXP": 0,
            "freeReward": { "isEnable": true, "rewardType": "Currency", "reward": { "nonChestRewardType": "money" }, "value": 500 },
            "premiumReward": { "isEnable": true, "rewardType": "Currency", "reward": { "nonChestRewardType": "prem" }, "value": 20 } },
          { "id": 2, "needXP": 100,
            "freeReward": { "isEnable": true, "rewardType": "Chest", "reward": { "chestID": 6 }, "value": 0 },
            "premiumReward": { "isEnable": true, "rewardType": "Blueprint", "reward": { "nonChestRewardType": "blueprint_A1_0_0" }, "value": 5 } },
          { "id": 3, "needXP": 200,
            "freeReward": { "isEnable": true, "rewardType": "Blueprint", "reward": { "nonChestRewardType": "blueprint_A1_0_0" }, "value": 5 },
            "premiumReward": { "isEnable": true, "rewardType": "PlayerIcons", "reward": { "idIcon": 4 }, "value": 0 } },
          { "id": 4, "needXP": 300,
            "freeReward": { "isEnable": false, "rewardType": "Currency", "reward": { "nonChestRewardType": "money" }, "value": 9999 },
            "premiumReward": { "isEnable": true, "rewardType": "Currency", "reward": { "nonChestRewardType": "money" }, "value": 30 } }
        ] } } ] }
        """;

    public SeasonEndRewardsTests()
    {
        _data.Write(Quillo.Features.BattlePass.BattlePassSeasons.ResourcePath, Pass);
        var store = Path.Combine(_data.Folder, "data");
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(store, _data.Log), _data.Log, new ProgressDefaults(),
            new ProgressClock(() => new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc), new SeededRandom(7)));
    }

    public void Dispose()
    {
        ProgressCokies.Close();
        _data.Dispose();
    }

    private static ProgressCokies.SeasonProgress Season(int id, bool entered, int xp = 0, bool premium = false)
    {
        var season = ProgressCokies.SeasonsData.GetSeason(id);
        season.firstInitialization = entered;
        season.totalSeasonXp = xp;
        season.hasPremiumBattlePass = premium;
        return season;
    }

    private static SCRSeasonAutoTakeRewardConfig Configured(int id) =>
        new() { autoRewardConfig = new SCRSeasonAutoTakeRewardConfig.SeasonAutoRewardItem { seasonId = id } };

    [Theory]
    // current season, it still runs, stored seasons as "id:entered:taken", configured id, the season paid (-1: none)
    [InlineData(3, true, "2:y:n", -1, 2)]
    [InlineData(3, true, "2:n:n", -1, -1)]       // never entered: nothing earned there
    [InlineData(3, true, "3:y:n", -1, -1)]       // the running season keeps its rewards on its pass
    [InlineData(3, false, "3:y:n", -1, 3)]       // after the calendar's last season the last one is over
    [InlineData(3, true, "2:y:y", -1, -1)]       // all taken
    [InlineData(4, true, "2:y:n 1:y:n 3:y:n", -1, 1)] // the oldest first
    [InlineData(4, true, "1:n:n", 1, 1)]         // the season named by the configuration is paid as it stands
    [InlineData(4, true, "1:y:y 2:y:n", 1, -1)]  // and no other
    public void The_season_paid_is_one_that_is_over_and_holds_an_untaken_reward(int current, bool running, string stored, int configured, int expected)
    {
        ProgressCokies.SeasonsData.currentSeasonId = current;
        foreach (var entry in stored.Split(' '))
        {
            var parts = entry.Split(':');
            var season = Season(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1] == "y");
            if (parts[2] == "y")
                SeasonEndRewards.TakeAll(Quillo.Game.QuilloGame.Current, season, ChestMoney);
        }
        var paid = SeasonEndRewards.SeasonToPay(ProgressCokies.SeasonsData, configured >= 0 ? Configured(configured) : null, running);
        Assert.Equal(expected, paid ?? -1);
    }

    [Theory]
    // season XP, premium pass, the summary's captions in order
    [InlineData(0, false, "x500")]
    [InlineData(99, true, "x500 x20")]
    [InlineData(200, false, "x700 x5")]                    // the chest counts as its coins
    [InlineData(300, true, "AVATAR x730 x20 x10")]          // an own cell first, then coins, crystals, blueprints of one kind summed
    public void The_summary_sums_coins_crystals_and_blueprints_and_shows_the_rest_alone(int xp, bool premium, string captions)
    {
        var season = Season(2, entered: true, xp, premium);
        var cells = SeasonEndRewards.Preview(season, ChestMoney);
        Assert.Equal(captions, string.Join(" ", cells.Select(cell => cell.Caption)));
    }

    [Fact]
    public void Taking_all_pays_each_open_reward_once_and_a_chest_as_coins_and_is_kept()
    {
        var shop = ProgressCokies.ShopData;
        var (coins, crystals) = (shop.Money, shop.PremMoney);
        var season = Season(2, entered: true, xp: 300, premium: false);
        ProgressCokies.SeasonsData.currentSeasonId = 3;

        SeasonEndRewards.TakeAll(Quillo.Game.QuilloGame.Current, season, ChestMoney);
        // Free track only: 500 coins, a chest's 200 coins, 5 blueprints; the disabled 9999 coins never.
        Assert.Equal(coins + 700, shop.Money);
        Assert.Equal(crystals, shop.PremMoney);
        Assert.Equal(5, ProgressCokies.CarsData.GetCar(0).carBlueprint);
        Assert.Null(SeasonEndRewards.SeasonToPay(ProgressCokies.SeasonsData, null, seasonRunning: true));

        // The pass bought late opens the premium track: only that is paid now, and only once.
        season.hasPremiumBattlePass = true;
        Assert.Equal(2, SeasonEndRewards.SeasonToPay(ProgressCokies.SeasonsData, null, seasonRunning: true));
        SeasonEndRewards.TakeAll(Quillo.Game.QuilloGame.Current, season, ChestMoney);
        SeasonEndRewards.TakeAll(Quillo.Game.QuilloGame.Current, season, ChestMoney);
        Assert.Equal(coins + 730, shop.Money);
        Assert.Equal(crystals + 20, shop.PremMoney);
        Assert.Equal(10, ProgressCokies.CarsData.GetCar(0).carBlueprint);
        Assert.True(ProgressCokies.ProgressData.GetPlayerIcons(4).isOpen);
    }
}
