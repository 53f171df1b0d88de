/*
 * A single value for the Global context, whose changes are announced to any listener.
 */
using Quillo.Config;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Drawing-distance setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class DrawingDistanceQualityComponent : IComponent
{
    public Quality Value;
}
