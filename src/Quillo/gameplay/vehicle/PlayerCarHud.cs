namespace Quillo.Gameplay.Vehicle;

/// <summary>Which player-car creation is wiring the race screens to the new car.</summary>
public enum PlayerCarKind
{
    Normal = 0,
    TryCar = 1,
    Tutorial = 2,
}

/// <summary>
/// Where the race screens hook their widgets to the player's car entity once it is built. The screens set it when
/// they load; without screens (headless runs, tests) a car is built with no widgets listening.
/// </summary>
public static class PlayerCarHud
{
    public static Action<GameEntity, PlayerCarKind>? Wire { get; set; }
}
