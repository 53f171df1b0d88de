using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Shared.Core.Controllers;

/// <summary>The level's finish cameras and the object the finish placement reads.</summary>
public sealed class LevelFinishPattern
{
    public CameraShot? vcamera;
    public CameraShot? vCameraCompleted;
    public CameraShot? vcameraSeason;
    public Transform? targetSpawnCar;
}
