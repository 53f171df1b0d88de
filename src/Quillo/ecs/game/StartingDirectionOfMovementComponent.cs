using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Direction a car starts moving in.</summary>
[Game]
public sealed class StartingDirectionOfMovementComponent : IComponent
{
    public Direction direction;
}
