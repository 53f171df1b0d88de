using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Follow damping of the player car's chosen camera position.</summary>
[Game]
[Unique]
public sealed class CameraDampingComponent : IComponent
{
    public float yDamping;
    public float zDamping;
}
