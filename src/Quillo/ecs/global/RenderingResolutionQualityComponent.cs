/*
 * Stores one Quality value as unique Global state, with changes raised as events.
 */
using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Render-resolution setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class RenderingResolutionQualityComponent : IComponent
{
    public Quality Value;
}
