/*
 * Holds one switch, false on a new component, and declares an event with the Any target.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Chromatic-aberration setting, on or off.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class CromaticAberrationEffectComponent : IComponent
{
    public bool isEnabled;
}
