using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>The acceleration button is held; the player's car reverses.</summary>
[Input]
[Unique]
public sealed class ReversInputComponent : IComponent
{
}
