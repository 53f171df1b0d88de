/*
 * Stores one Quality level as a unique Global record whose event any listener can receive.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Render-resolution setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class RenderingResolutionQualityComponent : IComponent
{
    public Quality Value;
}
