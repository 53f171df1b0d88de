namespace Quillo.Shared.Config;

/// <summary>What the start-booster offer needs to know of the player.</summary>
public interface IStartBoosterPlayer
{
    /// <summary>The player's level, which sets the surcharge of a booster.</summary>
    int PlayerLevel { get; }

    /// <summary>The level of the current body kit of the chosen car; below 1 the ultimate booster is not offered.</summary>
    int ChosenCarBodyKitLevel { get; }
}
