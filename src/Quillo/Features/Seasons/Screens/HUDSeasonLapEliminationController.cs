/*
 * Listens for lap-elimination counts and prints each as the player's position over the number of
 * cars, showing itself when one arrives.
 */
using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The player's place among the cars still racing, on lap-elimination days; hidden until the first count.</summary>
public sealed class HUDSeasonLapEliminationController : Behaviour, IAnyLapEliminationListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _playerLap;

    protected override void Start()
    {
        // Registered before the object hides itself, because the callback is what shows it again.
        Game.Contexts.game.CreateEntity().AddAnyLapEliminationListener(this);
        gameObject.SetActive(false);
    }

    public void OnAnyLapElimination(GameEntity entity, int playerPosition, int countAllEnemies)
    {
        gameObject.SetActive(true);
        // Position 3 with a count of 8 reads "3/8".
        if (_playerLap != null)
            _playerLap.text = playerPosition.ToString(CultureInfo.InvariantCulture) + "/" + countAllEnemies.ToString(CultureInfo.InvariantCulture);
    }
}
