using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Hud;

/// <summary>
/// The brake: while held the engine's torque is off and the brake on; released, the car drives on with the throttle
/// the race gives it by then.
/// </summary>
public sealed class HUDBrakeButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public IGroup<GameEntity>? _playerGroup;
    public VehicleController? _playerVehicleController;
    public bool _isLoaded;
    public float _brakeForce;

    protected override void Awake()
    {
        _playerGroup = Game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _isLoaded = true;
        _brakeForce = SCRGameConfig.Of(Game)?.brakeForce ?? 0f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var controller = Controller();
        if (controller == null) return;
        controller.HoldBrake(_brakeForce);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var controller = Controller();
        if (controller == null) return;
        controller.LetBrake();
    }

    private VehicleController? Controller()
    {
        if (_playerVehicleController == null && _isLoaded && _playerGroup is { count: > 0 })
            _playerVehicleController = _playerGroup.GetSingleEntity()?.vehicle.controller;
        return _playerVehicleController;
    }
}
