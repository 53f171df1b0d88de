using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Input;

/// <summary>Shield request for this frame.</summary>
[Input]
[Unique]
public sealed class ShieldInputComponent : IComponent
{
}
