using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>A virtual camera kept for one car model.</summary>
public sealed class RaceCameras
{
    public int id;
    public CameraShot? camera;
}
