/*
 * Carries the id of the car that the reward grants.
 */
using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>A car.</summary>
public class LevelCarReward : LevelRewardBase
{
    public int carId;
}
