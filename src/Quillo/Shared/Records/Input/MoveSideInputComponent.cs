using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Sideways steering value for this frame.</summary>
[Input]
[Unique]
public sealed class MoveSideInputComponent : IComponent
{
    public float axis;
}
