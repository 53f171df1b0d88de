using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>A body-kit part that rides on one wheel: moved under that wheel's visual when the kit is loaded.</summary>
public sealed class ObvesWheelChangeParrent : Behaviour
{
    public ZarvWheelComponent.WheelType possType;

    private VehicleController? _controller;

    public VehicleController? Controller => _controller;

    public void Init(VehicleController cont)
    {
        _controller = cont;
        foreach (var wheel in cont.Wheels)
        {
            if (wheel.wheelPosition != possType) continue;
            if (wheel.wheelTransform != null)
                transform.SetParent(wheel.wheelTransform);
            return;
        }
    }
}
