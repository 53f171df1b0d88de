namespace Quillo.Ecs.Contexts.Input;

/// <summary>Shield request for this frame.</summary>
[Input]
[Unique]
public sealed class ShieldInputComponent : IComponent
{
}
