using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>The current level was entered by a restart.</summary>
[Global]
[Unique]
public sealed class RestartedLevelComponent : IComponent
{
}
