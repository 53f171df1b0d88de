/*
 * Turns clicks on one UI button into gear shifts of the player's car, up or down by `_gearMode`.
 * The button has to be set before `Awake`, which subscribes `ChangeGear` and skips a null button.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Hud;

/// <summary>A gear shift button of the manual gearbox.</summary>
public sealed class HUDGearButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum GearMode
    {
        Up = 0,
        Down = 1,
    }

    public Button? _button;
    public GearMode _gearMode;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, GearMode gearMode)
    {
        _button = button;
        _gearMode = gearMode;
    }

    public IGroup<GameEntity>? _playerGroup;
    public VehicleController? _playerVehicleController;

    protected override void Awake()
    {
        _playerGroup = Game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _button?.onClick.AddListener(ChangeGear);
    }

    public void ChangeGear()
    {
        // The controller is looked up on a click and then kept, so a car that joins the group
        // after `Awake` is still found. While the group is empty a click does nothing, and the
        // next one tries again.
        if (_playerVehicleController == null && _playerGroup is { count: > 0 })
            _playerVehicleController = _playerGroup.GetSingleEntity()?.vehicle.controller;
        if (_playerVehicleController == null) return;
        if (_gearMode == GearMode.Up) _playerVehicleController.UpGear();
        else _playerVehicleController.DownGear();
    }
}
