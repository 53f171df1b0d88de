/*
 * Holds one Quality value, marked unique in the Global context and event-raising.
 */
using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Drawing-distance setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class DrawingDistanceQualityComponent : IComponent
{
    public Quality Value;
}
