/*
 * Adds a single car id to the level reward base.
 */
using Quillo.Config;
namespace Quillo.Config;

/// <summary>A car.</summary>
public class LevelCarReward : LevelRewardBase
{
    public int carId;
}
