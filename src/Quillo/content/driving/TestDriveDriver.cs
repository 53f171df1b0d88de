using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Gameplay.Vehicle;
using PlayerInput = Quillo.Engine.Input.Input;

namespace Quillo.Content.Driving;

/// <summary>
/// The test drive's hands on the wheel: the keyboard or gamepad ("Vertical" for throttle and brake, "Horizontal"
/// for steering) once the player touches them, and until then the path follower's scripted lap.
/// </summary>
public sealed class TestDriveDriver : Behaviour
{
    public VehicleController? controller;
    public VehicleStabilizerController? stabilizer;
    public PathFollower? autopilot;

    public bool PlayerDriving { get; private set; }

    protected override void Update()
    {
        if (controller == null || stabilizer == null)
            return;
        var throttle = PlayerInput.GetAxis("Vertical");
        var steer = PlayerInput.GetAxis("Horizontal");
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
        controller.SetAcceleration(reversing ? Mathf.Clamp01(-throttle) : Mathf.Clamp01(throttle));
        controller.SetBreak(reversing ? Mathf.Clamp01(throttle) : Mathf.Clamp01(-throttle));
        stabilizer.Rotation = Mathf.Clamp(steer, -1f, 1f);
    }
}
