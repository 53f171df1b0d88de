using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The player's chosen camera position, from the stored progress.</summary>
[Game]
[Unique]
public sealed class CameraPositionComponent : IComponent
{
    public float value;
}
