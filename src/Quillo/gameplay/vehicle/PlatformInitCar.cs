using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Marks where the garage car stands and where its ground is.</summary>
public sealed class PlatformInitCar : Behaviour
{
    public Transform? platform;
    public Transform? groudPosition;
}
