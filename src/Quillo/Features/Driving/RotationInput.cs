using Quillo.Ecs;
using Quillo.Shared.Records.Input;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Driving;

/// <summary>Steering value copied to the car rotation of the player's car and the ball.</summary>
[Input]
[Unique]
public sealed class RotationInput : IComponent
{
    public float axis;
}
