namespace Quillo.Features.BattlePass;

/// <summary>A season's pass: its levels in display order, what a level costs and the reward after the last one.</summary>
public class SCRBattlePassRewardsConfig
{
    public int levelXp;
    public int levelCost;
    public List<BattlePassLevel> levels = new();
    public BattlePassRecurringReward recurringReward = new();

    /// <summary>The XP that reaches the last level.</summary>
    public int FullXp => levelXp * Math.Max(0, levels.Count - 1);

    public List<BattlePassLevel> GetRewardLevels() => new(levels);

    public BattlePassLevel? GetRewardLevel(int levelID)
    {
        foreach (var level in levels)
        {
            if (level.id == levelID)
                return level;
        }
        return null;
    }

    /// <summary>The levels with an enabled reward of <paramref name="type"/> on either track.</summary>
    public List<BattlePassLevel> GetRewards(BattlePassRewardType type)
    {
        var found = new List<BattlePassLevel>();
        foreach (var level in levels)
        {
            if ((level.freeReward.isEnable && level.freeReward.rewardType == type)
                || (level.premiumReward.isEnable && level.premiumReward.rewardType == type))
            {
                found.Add(level);
            }
        }
        return found;
    }

    /// <summary>
    /// The rewards of <paramref name="type"/> for a car (or for every car) in the levels that give one; a slot of the
    /// right kind is listed even when disabled if its level was found through the other slot.
    /// </summary>
    public List<BattlePassReward.Reward> GetCarRewards(int idCar, BattlePassRewardType type)
    {
        var found = new List<BattlePassReward.Reward>();
        foreach (var level in GetRewards(type))
        {
            AddForCar(found, level.freeReward, idCar, type);
            AddForCar(found, level.premiumReward, idCar, type);
        }
        return found;
    }

    private static void AddForCar(List<BattlePassReward.Reward> found, BattlePassReward slot, int idCar, BattlePassRewardType type)
    {
        if (slot.rewardType == type && (slot.reward.carID == idCar || slot.reward.carID == -1))
            found.Add(slot.reward);
    }
}
