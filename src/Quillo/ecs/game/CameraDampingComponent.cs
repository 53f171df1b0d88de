using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Follow damping of the player car's chosen camera position.</summary>
[Game]
[Unique]
public sealed class CameraDampingComponent : IComponent
{
    public float yDamping;
    public float zDamping;
}
