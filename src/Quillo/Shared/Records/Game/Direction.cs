using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>The heading a car starts to move in.</summary>
public enum Direction
{
    forward = 0,
    forwardLeft = 1,
    forwardRight = 2,
}
