using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Aiming a throw: the angle swings at <c>increaseSpeed</c> between the level's limits.</summary>
[Game]
public sealed class CarThrowComponent : IComponent
{
    public float angle;
    public float increaseSpeed;
}
