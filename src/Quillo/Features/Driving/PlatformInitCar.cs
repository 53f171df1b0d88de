using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Marks where the garage car stands and where its ground is.</summary>
public sealed class PlatformInitCar : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? platform, Transform? groudPosition)
    {
        this.platform = platform;
        this.groudPosition = groudPosition;
    }

    public Transform? platform;
    public Transform? groudPosition;
}
