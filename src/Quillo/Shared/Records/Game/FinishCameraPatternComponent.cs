using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>The scene's finish camera pattern object, registered by itself on a new entity.</summary>
[Game]
public sealed class FinishCameraPatternComponent : IComponent
{
    public FinishCameraPattern? cameraPattern;
}
