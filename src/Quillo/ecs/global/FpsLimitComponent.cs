using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Frame-rate limit setting, in frames per second.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class FpsLimitComponent : IComponent
{
    public int Value;
}
