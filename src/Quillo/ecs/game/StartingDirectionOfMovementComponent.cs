using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>Direction a car starts moving in.</summary>
[Game]
public sealed class StartingDirectionOfMovementComponent : IComponent
{
    public Direction direction;
}
