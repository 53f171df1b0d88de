using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Chromatic-aberration setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class CromaticAberrationEffectComponent : IComponent
{
    public bool isEnabled;
}
