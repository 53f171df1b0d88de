namespace Quillo.Shared.Config;

/// <summary>What reward tables need to know of the player's cars; the stored progress answers it.</summary>
public interface ICarProgressView
{
    /// <summary>The player owns the car.</summary>
    bool IsOpen(int carId);

    /// <summary>Blueprint cards collected for the car.</summary>
    int Blueprints(int carId);

    /// <summary>The car's current upgrade level.</summary>
    int UpgradeLevel(int carId);

    /// <summary>The level of the car's current body kit.</summary>
    int BodyKitLevel(int carId);

    /// <summary>Cards collected for part 0 of the car's current body kit.</summary>
    int BodyKitPartCards(int carId);

    /// <summary>The car is at its last upgrade level.</summary>
    bool IsMaxCarUpgrade(int carId);

    /// <summary>The car's ultimate is at its last level.</summary>
    bool IsMaxUltimateUpgrade(int carId);
}
