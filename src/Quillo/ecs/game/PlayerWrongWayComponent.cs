using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The car's track progress one frame earlier, for wrong-way detection.</summary>
[Game]
public sealed class PlayerWrongWayComponent : IComponent
{
    public float prevPosition;
}
