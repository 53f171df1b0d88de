using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A rival's race position, shown over the few cars directly ahead of the player.</summary>
public sealed class HUDEnemyPosition : Behaviour, IPositionListener, IPositionDeltaListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _text;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        _text = text;
    }

    public int _numberOfPositionIcon = 4;
    public int _enemyPosition = -1;

    private SceneObject? _object;

    protected override void Awake()
    {
        if (SCRGameConfig.Of(Game) is { } config) _numberOfPositionIcon = (int)config.numberOfPositionIcon;
        _object = gameObject;
        // A badge first woken by its own notification keeps the place it was just given.
        if (_enemyPosition < 0 && _text != null) _text.text = string.Empty;
    }

    public void OnPosition(GameEntity entity, int position)
    {
        if (position == _enemyPosition) return;
        _enemyPosition = position;
        if (_text != null) _text.text = HudText.Number(position);
    }

    /// <summary><paramref name="delta"/>: the player's position minus the car's, positive for cars ahead.</summary>
    public void OnPositionDelta(GameEntity entity, int delta)
    {
        var shown = delta >= 1 && delta <= _numberOfPositionIcon;
        _object ??= gameObject;
        if (_object.activeSelf != shown) _object.SetActive(shown);
    }
}
