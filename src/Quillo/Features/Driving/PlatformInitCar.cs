using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Marks where the garage car stands and where its ground is.</summary>
public sealed class PlatformInitCar : Behaviour
{
    public Transform? platform;
    public Transform? groudPosition;
}
