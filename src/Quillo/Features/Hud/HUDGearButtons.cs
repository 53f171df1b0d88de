using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>
/// A layout's pair of gear buttons, shown only while the player's car has the manual gearbox: from the layout's
/// first frame as the car stands, then as the gearbox's mode changes.
/// </summary>
public sealed class HUDGearButtons : Behaviour, IAnyHUDTachometerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _buttons;
    private UiEntity? _listener;

    protected override void Start()
    {
        if (_buttons == null) return;
        var contexts = Game.Contexts;
        _listener = contexts.ui.CreateEntity();
        _listener.AddAnyHUDTachometerListener(this);
        var player = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity();
        _buttons.SetActive(player?.vehicle.controller is { UseAutomaticTransmission: false });
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void OnAnyHUDTachometer(UiEntity entity, bool useAutomaticTransmission, string? text)
    {
        if (_buttons != null && IsAlive(_buttons))
            _buttons.SetActive(!useAutomaticTransmission);
    }
}
