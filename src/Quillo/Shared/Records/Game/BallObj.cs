using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The ball thrown from the car, which the camera then follows.</summary>
[Game]
public sealed class BallObj : IComponent
{
}
