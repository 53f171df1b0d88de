using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's track progress one frame earlier, for wrong-way detection.</summary>
[Game]
public sealed class PlayerWrongWayComponent : IComponent
{
    public float prevPosition;
}
