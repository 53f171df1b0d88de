using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Fog setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class FogEffectComponent : IComponent
{
    public bool IsEnable;
}
