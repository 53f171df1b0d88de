/*
 * Keeps one Quality level in a unique Global record and declares an event for any listener.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Drawing-distance setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class DrawingDistanceQualityComponent : IComponent
{
    public Quality Value;
}
