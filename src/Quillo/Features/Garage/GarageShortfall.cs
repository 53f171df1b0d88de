namespace Quillo.Features.Garage;

/// <summary>What the player lacks for a garage purchase.</summary>
public enum GarageShortfall
{
    Coins = 0,
    Crystals = 1,
    Blueprints = 2,
    Cards = 3,
}
