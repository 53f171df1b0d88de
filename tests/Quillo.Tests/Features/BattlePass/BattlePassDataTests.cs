using Quillo.Tests.Shared.Config;
using Quillo.Features.BattlePass;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>The pass shipped with the game reads and holds together.</summary>
public sealed class BattlePassDataTests
{
    [Fact]
    public void The_shipped_pass_opens_one_level_per_level_of_xp_and_never_offers_a_token()
    {
        using var data = ConfigFixture.GameData();
        var pass = BattlePassSeasons.For(0);
        Assert.True(pass.levels.Count >= 10);
        Assert.True(pass.levelXp > 0 && pass.recurringReward.needXp > 0 && pass.levelCost > 0);
        var ids = new HashSet<int>();
        for (var i = 0; i < pass.levels.Count; i++)
        {
            var level = pass.levels[i];
            Assert.True(ids.Add(level.id));
            Assert.Equal(i * pass.levelXp, level.needXP);
            Assert.NotEqual(BattlePassRewardType.Token, level.freeReward.rewardType);
            Assert.NotEqual(BattlePassRewardType.Token, level.premiumReward.rewardType);
            // A flag or vinyl names an item of the garage, or taking it would unlock nothing.
            foreach (var reward in new[] { level.freeReward, level.premiumReward })
            {
                if (reward.isEnable && reward.rewardType is BattlePassRewardType.Flag or BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin)
                    Assert.True(Quillo.Shared.Config.SCRCustomizationConfig.Instance?.GetItem(reward.reward.nonChestRewardType) != null,
                        $"level {level.id}: {reward.reward.nonChestRewardType} is no garage item");
                AssertChestOpens(reward, "level " + level.id);
            }
        }
        // The extra reward past the last level is a chest or an amount: the two kinds its cell shows.
        var extra = pass.recurringReward.reward;
        Assert.True(extra.isEnable && (extra.rewardType == BattlePassRewardType.Chest || GUIBattlePassRewardItemBasic.Shows(extra)));
        AssertChestOpens(extra, "the extra reward");
        Assert.Same(pass, BattlePassSeasons.For(12345));
    }

    // A chest the pass gives is one the chest screen can open: it has prizes to roll and a name to show.
    private static void AssertChestOpens(BattlePassReward reward, string where)
    {
        if (!reward.isEnable || reward.rewardType != BattlePassRewardType.Chest)
            return;
        var box = Quillo.Shared.Config.SCRBoxTypesConfig.Instance!.GetBox(reward.reward.chestID);
        Assert.True(box?.chest is { dropItems.Length: > 0 }, $"{where}: chest {reward.reward.chestID} has nothing to roll");
        var english = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", "en-US.json")));
        Assert.True(english.RootElement.TryGetProperty(box!.rewardName, out _), $"{where}: chest {reward.reward.chestID} has no name to show");
    }
}
