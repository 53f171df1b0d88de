using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>A chest of kind <see cref="typeBox"/>.</summary>
public class LevelBoxReward : LevelRewardBase
{
    public int typeBox;
}
