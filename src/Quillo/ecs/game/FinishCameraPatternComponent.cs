using Quillo.Ecs.Markers;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Ecs.Game;

/// <summary>The scene's finish camera pattern object, registered by itself on a new entity.</summary>
[Game]
public sealed class FinishCameraPatternComponent : IComponent
{
    public FinishCameraPattern? cameraPattern;
}
