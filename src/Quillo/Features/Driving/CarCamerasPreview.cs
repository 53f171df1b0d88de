using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>A car's garage preview cameras, one shown at a time.</summary>
public class CarCamerasPreview : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CameraShot?[] vcams)
    {
        this.vcams = vcams;
    }

    public CameraShot?[] vcams = Array.Empty<CameraShot?>();

    /// <summary>Shows the camera at <paramref name="idCamera"/> and hides the others; −1 or an index past the end hides all.</summary>
    public void ShowVirtualCameras(int idCamera)
    {
        for (var i = 0; i < vcams.Length; i++)
            vcams[i]?.gameObject.SetActive(i == idCamera);
    }

    /// <summary>The shot on show, or null when the car is not previewed.</summary>
    public CameraShot? Live
    {
        get
        {
            foreach (var shot in vcams)
                if (shot != null && shot.gameObject.activeSelf)
                    return shot;
            return null;
        }
    }

    public bool ActiveCamera(int idCamera) =>
        idCamera >= 0 && idCamera < vcams.Length && vcams[idCamera] is { } shot && shot.gameObject.activeSelf;
}
