using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>
/// A reward of a level, chapter or event: what every player receives and what a VIP player receives besides,
/// opened by winning the mission <see cref="openAfterMission"/>.
/// </summary>
public class LevelReward
{
    public string idReward = string.Empty;
    public int indexReward;
    public LevelRewardType standartReward = new();
    public LevelRewardType vipReward = new();
    public int openAfterMission;

    public enum ETypeMissionReward
    {
        box = 0,
        basic = 1,
        cosmetic = 2,
        car = 3,
        playerIcon = 4,
        specialSkin = 5,
    }

    /// <summary>The widget kind and the payload; the payload keeps its class through its type tag.</summary>
    public class LevelRewardType
    {
        public ETypeMissionReward type;
        public LevelRewardBase? reward;
    }
}
