using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Blur setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class BlurEffectComponent : IComponent
{
    public bool IsEnable;
}
