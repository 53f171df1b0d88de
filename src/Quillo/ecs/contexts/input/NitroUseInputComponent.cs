namespace Quillo.Ecs.Contexts.Input;

/// <summary>Request to burn nitro.</summary>
[Input]
[Unique]
public sealed class NitroUseInputComponent : IComponent
{
}
