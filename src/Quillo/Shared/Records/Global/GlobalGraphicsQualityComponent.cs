using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Graphics preset; Custom once a single setting departs from it.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class GlobalGraphicsQualityComponent : IComponent
{
    public Quality Value;
}
