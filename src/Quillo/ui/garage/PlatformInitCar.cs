using Quillo.Engine;

namespace Quillo.Ui.Garage;

/// <summary>The garage platform: where the shown car is created and the height its wheels stand on.</summary>
public sealed class PlatformInitCar : Behaviour
{
    public Transform? platform;
    public Transform? groudPosition;
}
