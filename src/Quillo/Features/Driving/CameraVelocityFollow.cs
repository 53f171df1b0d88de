using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Marks a camera object that follows a car's velocity.</summary>
public sealed class CameraVelocityFollow : Behaviour
{
}
