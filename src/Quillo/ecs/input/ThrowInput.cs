using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Input;

/// <summary>Set to start a throw; cleared to throw at the angle aimed.</summary>
[Input]
[Unique]
public sealed class ThrowInput : IComponent
{
}
