/*
 * Holds a single Quality level, unique in the Global context, with an event open to any listener.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Model-detail setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class LevelOfDetailQualityComponent : IComponent
{
    public Quality Value;
}
