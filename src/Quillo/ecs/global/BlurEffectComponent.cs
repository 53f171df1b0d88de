using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Blur setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class BlurEffectComponent : IComponent
{
    public bool IsEnable;
}
