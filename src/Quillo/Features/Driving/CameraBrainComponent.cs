using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>The race camera's blending brain and its default blend time.</summary>
[Game]
public sealed class CameraBrainComponent : IComponent
{
    public CameraDirector? brain;
    public float defaultBlend;
}
