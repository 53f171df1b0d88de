using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Input;

/// <summary>Sideways steering value for this frame.</summary>
[Input]
[Unique]
public sealed class MoveSideInputComponent : IComponent
{
    public float axis;
}
