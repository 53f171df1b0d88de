using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Time elimination: the time to the next car out and the player's place, with a warning while the player is last; hidden until the first count.</summary>
public sealed class HUDSeasonTimeEliminationController : Behaviour, IAnyTimeEliminationListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;
    public Text? _playerPosition;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timer, Text? playerPosition)
    {
        _timer = timer;
        _playerPosition = playerPosition;
    }

    public List<SceneObject> _disableObjects = new();
    public List<SceneObject> _lastEliminationObject = new();

    protected override void Start()
    {
        Game.Contexts.game.CreateEntity().AddAnyTimeEliminationListener(this);
        foreach (var item in _disableObjects)
            item.SetActive(false);
        gameObject.SetActive(false);
    }

    public void OnAnyTimeElimination(GameEntity entity, int playerPosition, int allPosition, float timer, float timeTaskWave, float countWaves, float value)
    {
        gameObject.SetActive(true);
        if (_timer != null)
            Quillo.Features.Hud.HudText.ShowMinSecHundredths(_timer, Math.Clamp(timeTaskWave - timer, 0f, MathF.Max(0f, timeTaskWave)));
        if (_playerPosition != null)
            Quillo.Features.Hud.HudText.ShowFraction(_playerPosition, playerPosition, allPosition);
        var last = playerPosition == allPosition;
        foreach (var item in _lastEliminationObject)
            item.SetActive(last);
    }
}
