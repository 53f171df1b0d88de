using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Fog setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class FogEffectComponent : IComponent
{
    public bool IsEnable;
}
