using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Frame-rate limit setting, in frames per second.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class FpsLimitComponent : IComponent
{
    public int Value;
}
