using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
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
