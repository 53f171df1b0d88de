using Quillo.Progress;

namespace Quillo.Features.BattlePass;

/// <summary>One reward of a battle-pass level.</summary>
public class BattlePassReward
{
    public BattlePassRewardClass rewardClass;
    public bool isEnable;
    public BattlePassRewardType rewardType;
    public Reward reward = new();
    public int rewardID;
    public int value;

    /// <summary>What the reward names: a reward kind, a car (−1 for every car), a chest or an icon.</summary>
    public class Reward
    {
        public ETypeRewards nonChestRewardType;
        public int carID;
        public int chestID;
        public int idIcon;
    }
}
