/*
 * Keeps a single Quality value as unique Global state that raises an event.
 */
using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Model-detail setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class LevelOfDetailQualityComponent : IComponent
{
    public Quality Value;
}
