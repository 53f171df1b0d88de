using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The ball thrown from the car, which the camera then follows.</summary>
[Game]
public sealed class BallObj : IComponent
{
}
