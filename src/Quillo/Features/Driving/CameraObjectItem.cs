using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>A camera object shown exactly while its window is.</summary>
public sealed class CameraObjectItem
{
    public SceneObject? cameraObject;
    public SceneObject? windowObject;
}
