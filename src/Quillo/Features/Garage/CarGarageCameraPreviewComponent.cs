using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Preview camera rig of the car object spawned in the garage.</summary>
[Garage]
[Unique]
public sealed class CarGarageCameraPreviewComponent : IComponent
{
    public CarCamerasPreview? carCameraPreview;
}
