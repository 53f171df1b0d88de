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
            }
        }
        Assert.Same(pass, BattlePassSeasons.For(12345));
    }
}
