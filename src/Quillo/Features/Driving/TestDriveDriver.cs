using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Engine.Input;
using PlayerInput = Quillo.Engine.Input.Input;

namespace Quillo.Features.Driving;

/// <summary>
/// The test drive's hands on the wheel: the keyboard ("Vertical" for throttle and brake, "Horizontal" for
/// steering, shift or space for nitro) or a gamepad (triggers, left stick, bottom face button) once the player
/// touches them, and until then the path follower's scripted lap.
/// </summary>
public sealed class TestDriveDriver : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(VehicleController? controller, PathFollower? autopilot, GameEntity? car, InputContext? input)
    {
        this.controller = controller;
        this.autopilot = autopilot;
        this.car = car;
        this.input = input;
    }

    public VehicleController? controller;
    public VehicleStabilizerController? stabilizer;
    public PathFollower? autopilot;

    /// <summary>When set, the player's hands reach the car through its entity: throttle, steering, nitro.</summary>
    public GameEntity? car;

    public InputContext? input;

    public bool PlayerDriving { get; private set; }

    protected override void Update()
    {
        if (controller == null || (stabilizer == null && car == null))
            return;
        var throttle = PlayerInput.GetAxis("Vertical");
        var steer = PlayerInput.GetAxis("Horizontal");
        var pad = PlayerInput.currentGamepad;
        if (pad >= 0)
        {
            // Right trigger drives, left trigger brakes; the left stick steers.
            var state = PlayerInput.GetGamepad(pad);
            if (throttle == 0f) throttle = state.RightTrigger - state.LeftTrigger;
            if (steer == 0f) steer = state.LeftStick.X;
        }
        if (!PlayerDriving && (throttle != 0f || steer != 0f))
        {
            PlayerDriving = true;
            if (autopilot != null)
                autopilot.enabled = false;
        }
        if (!PlayerDriving)
            return;

        // Forward on the stick drives; back brakes, and from a near stop selects reverse.
        if (throttle < 0f && controller.CurrentSpeed < 1f)
            controller.GearSelector = GearSelectorPosition.Reverse;
        else if (throttle > 0f)
            controller.GearSelector = GearSelectorPosition.Drive;
        var reversing = controller.GearPosition < 0;
        var accelerate = reversing ? Mathf.Clamp01(-throttle) : Mathf.Clamp01(throttle);
        controller.SetBreak(reversing ? Mathf.Clamp01(throttle) : Mathf.Clamp01(-throttle));
        if (car != null)
        {
            if (!car.hasAcceleration || car.acceleration.value != accelerate)
                car.ReplaceAcceleration(accelerate);
            car.ReplaceMovingSide(Mathf.Clamp(steer, -1f, 1f));
            if (input != null)
                input.isNitroUseInput = PlayerInput.GetKey(Key.LeftShift) || PlayerInput.GetKey(Key.Space)
                    || (pad >= 0 && PlayerInput.GetGamepadButton(pad, GamepadButton.South));
            return;
        }
        controller.SetAcceleration(accelerate);
        stabilizer!.Rotation = Mathf.Clamp(steer, -1f, 1f);
    }
}
