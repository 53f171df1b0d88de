using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Input;

/// <summary>Request to burn nitro.</summary>
[Input]
[Unique]
public sealed class NitroUseInputComponent : IComponent
{
}
