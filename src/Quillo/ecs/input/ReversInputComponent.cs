using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Input;

/// <summary>The acceleration button is held; the player's car reverses.</summary>
[Input]
[Unique]
public sealed class ReversInputComponent : IComponent
{
}
