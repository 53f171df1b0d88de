using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Request to burn nitro.</summary>
[Input]
[Unique]
public sealed class NitroUseInputComponent : IComponent
{
}
