using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>The current level was entered by a restart.</summary>
[Global]
[Unique]
public sealed class RestartedLevelComponent : IComponent
{
}
