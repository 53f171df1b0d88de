using Quillo.Engine.Scenes;
using Quillo.Features.Rivals;

namespace Quillo.Features.Driving;

/// <summary>Which player-car creation is wiring the race screens to the new car.</summary>
public enum PlayerCarKind
{
    Normal = 0,
    TryCar = 1,
    Tutorial = 2,
}

/// <summary>
/// How the race screens hook their widgets to the cars of their race: the player's car once it is built, and each
/// rival's bars and markers. The screens make it when they open and their scene keeps it, so it goes with them and
/// never reaches the next race. Without screens (headless runs, tests) cars are built with no widgets listening.
/// </summary>
public sealed class RaceHudWiring
{
    private readonly Func<bool> _open;
    private readonly Action<GameEntity, PlayerCarKind> _playerCar;
    private readonly IEnemyHud _rivals;

    public RaceHudWiring(Func<bool> open, Action<GameEntity, PlayerCarKind> playerCar, IEnemyHud rivals)
    {
        _open = open;
        _playerCar = playerCar;
        _rivals = rivals;
    }

    /// <summary>The wiring of the race screens now open, if any are.</summary>
    public static RaceHudWiring? Current => SceneManager.FindOwned<RaceHudWiring>();

    /// <summary>Where the rivals' bars and markers go, while the screens still stand.</summary>
    public IEnemyHud? Rivals => _open() ? _rivals : null;

    /// <summary>Points the screens' widgets at the player's car, as the car is built.</summary>
    public void WirePlayerCar(GameEntity car, PlayerCarKind kind)
    {
        if (_open())
            _playerCar(car, kind);
    }
}
