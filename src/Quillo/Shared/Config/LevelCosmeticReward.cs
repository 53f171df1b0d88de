using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>A customisation item for one car.</summary>
public class LevelCosmeticReward : LevelRewardBase
{
    public ETypeRewards reward;
    public int carID;
}
