using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The race virtual camera's aim and body stages with their offset sizes.</summary>
[Game]
public sealed class CameraVelComponent : IComponent
{
    public VirtualCameraAim? composer;
    public VirtualCameraBody? transposer;
    public float sizeForw;
    public float sizeAng;
}
