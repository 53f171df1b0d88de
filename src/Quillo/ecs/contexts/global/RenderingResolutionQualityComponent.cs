/*
 * Unique in the Global context, with an event so listeners can react to changes.
 */
using Quillo.Config;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Render-resolution setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class RenderingResolutionQualityComponent : IComponent
{
    public Quality Value;
}
