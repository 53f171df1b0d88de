using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Shield request for this frame.</summary>
[Input]
[Unique]
public sealed class ShieldInputComponent : IComponent
{
}
