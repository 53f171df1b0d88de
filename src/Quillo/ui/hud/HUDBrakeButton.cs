using Quillo.Config;
using Quillo.Core;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Ui.Hud;

/// <summary>The brake: while held the engine's torque is off and the brake on; released, the torque comes back.</summary>
public sealed class HUDBrakeButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public IGroup<GameEntity>? _playerGroup;
    public VehicleController? _playerVehicleController;
    public bool _isLoaded;
    public float _currentAcceleration;
    public float _brakeForce;

    protected override void Awake()
    {
        _playerGroup = GameController.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _isLoaded = true;
        _brakeForce = SCRGameConfig.Instance?.brakeForce ?? 0f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var controller = Controller();
        if (controller == null) return;
        _currentAcceleration = Hold(controller, _brakeForce);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var controller = Controller();
        if (controller == null) return;
        Let(controller, _currentAcceleration);
    }

    /// <summary>Takes the engine's torque off and puts the brake on; returns the torque to give back on release.</summary>
    public static float Hold(VehicleController controller, float brakeForce)
    {
        var torque = controller.AccelerationTorque;
        controller.SetAcceleration(0f);
        controller.SetBreak(brakeForce);
        return torque;
    }

    /// <summary>Lets the brake off and gives the engine its torque back.</summary>
    public static void Let(VehicleController controller, float torque)
    {
        controller.SetBreak(0f);
        controller.SetAcceleration(torque);
    }

    private VehicleController? Controller()
    {
        if (_playerVehicleController == null && _isLoaded && _playerGroup is { count: > 0 })
            _playerVehicleController = _playerGroup.GetSingleEntity()?.vehicle.controller;
        return _playerVehicleController;
    }
}
