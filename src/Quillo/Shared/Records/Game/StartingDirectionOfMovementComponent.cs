using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Direction a car starts moving in.</summary>
[Game]
public sealed class StartingDirectionOfMovementComponent : IComponent
{
    public Direction direction;
}
