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
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Action<GameEntity, PlayerCarKind>? Wire;
    }

    public static Action<GameEntity, PlayerCarKind>? Wire
    {
        get => Held.Wire;
        set => Held.Wire = value;
    }
}
