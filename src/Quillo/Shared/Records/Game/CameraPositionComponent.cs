using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The player's chosen camera position, from the stored progress.</summary>
[Game]
[Unique]
public sealed class CameraPositionComponent : IComponent
{
    public float value;
}
