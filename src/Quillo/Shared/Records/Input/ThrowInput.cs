using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Set to start a throw; cleared to throw at the angle aimed.</summary>
[Input]
[Unique]
public sealed class ThrowInput : IComponent
{
}
