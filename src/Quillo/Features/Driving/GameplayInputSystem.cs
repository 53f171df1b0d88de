using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input.Actions;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Turns the gameplay map's actions into the Input context's race inputs each frame: steering, nitro, rockets,
/// shield and ultimate, the brake, then pause and the car restore.
/// </summary>
public sealed class GameplayInputSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _players;
    private readonly bool _isTutorial;
    private float _restoreButtonShowTime;
    private InputAction? _turns, _nitro, _rocket, _shield, _ultimate, _pause, _restore, _brake;
    private Quillo.Features.Driving.VehicleController? _braking;
    private float _brakeForce;

    public GameplayInputSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _input = contexts.input;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _isTutorial = contexts.global.hasTutorial;
    }

    public void Initialize()
    {
        Controls.SetLayout(InputLayout.Gameplay);
        _restoreButtonShowTime = SCRGameConfig.Of(_game)?.timeShowRestoreButton ?? 2f;
        var map = Controls.Gameplay;
        _turns = map["Turns"];
        _nitro = map["UseNitro"];
        _rocket = map["UseRocket"];
        _shield = map["UseShield"];
        _ultimate = map["UseUltimate"];
        _pause = map["Pause"];
        _restore = map["Restore"];
        _brake = map["Brake"];
        _brakeForce = SCRGameConfig.Of(_game)?.brakeForce ?? 0f;
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || _turns == null)
            return;
        // Steering keys drive the tutorial's car too: on the desktop there is no touch control to steer it with.
        if (!_input.hasMoveSideInput)
            _input.ReplaceMoveSideInput(_turns.ReadValue<float>());
        if (!_isTutorial)
        {
            if (_nitro!.WasPressedThisFrame())
            {
                Helper.UseImpulseNitro(_input);
                _input.isNitroUseInput = true;
            }
            if (_rocket!.WasPressedThisFrame())
                _input.ReplaceRocketInput(0);
            if (_shield!.WasPressedThisFrame())
                _input.isShieldInput = true;
            if (_ultimate!.WasPressedThisFrame())
                UseUltimate(player);
        }
        Brake(player);
        if (_pause!.WasPressedThisFrame())
        {
            if (_contexts.game.isFinishRace)
                return;
            // Already paused (a season's pause keeps the race running): a second press must not bury the state to resume.
            if (_contexts.global.hasGameState && _contexts.global.gameState.state is GameStateComponent.eGameState.Pause
                    or GameStateComponent.eGameState.SeasonPause)
                return;
            var state = _contexts.global.hasGameSeason ? GameStateComponent.eGameState.SeasonPause : GameStateComponent.eGameState.Pause;
            Helper.ChangeGameState(_contexts.global, state);
        }
        // Back on the road: once the car has stood still a moment, or at once while it is off the road or knocked over.
        var stuck = player.hasTimeStop && player.timeStop.timeCarStop >= _restoreButtonShowTime;
        if (_restore!.WasPressedThisFrame() && (stuck || player.GetTransform() is { } car && Stranded(car)))
            _contexts.game.CreateEntity().isRequestRestoreCar = true;
    }

    public void TearDown()
    {
        LetTheBrakeOff();
        Controls.Reset();
    }

    /// <summary>The brake key works as the HUD's brake button: held, the engine's torque is off and the brake on.</summary>
    private void Brake(GameEntity player)
    {
        var held = _brake != null && _brake.IsPressed();
        if (held && _braking == null && player.hasVehicle && player.vehicle.controller is { } controller)
        {
            _braking = controller;
            controller.HoldBrake(_brakeForce);
        }
        else if (!held)
            LetTheBrakeOff();
    }

    private void LetTheBrakeOff()
    {
        if (_braking == null)
            return;
        _braking.LetBrake();
        _braking = null;
    }

    private void UseUltimate(GameEntity player)
    {
        // A car whose ultimate is not fitted gathers no rage and has nothing to release: the player is told where it
        // is fitted instead of the key doing nothing.
        if (!player.hasUltimate)
        {
            Quillo.Features.Hud.HUDRageButton.TellWhereToFit();
            return;
        }
        _input.CreateEntity().AddRageInput(null);
        if (player.hasBombVelcro)
            player.isBombVelcroDetonation = true;
        else if (player.hasDroneTeleportReadyToTeleporting && player.droneTeleportReadyToTeleporting.DroneTeleport is { } drone)
            drone.isDroneTeleportTeleporting = true;
    }

    private bool Stranded(Quillo.Engine.Transform car) =>
        Quillo.Features.Driving.CheckCarOffRoadSystem.IsOffRoad(_contexts.backEnd, car.position) ||
        Quillo.Features.Driving.CheckCarOffRoadSystem.IsTippedOver(car);
}
