using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Graphics preset; Custom once a single setting departs from it.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class GlobalGraphicsQualityComponent : IComponent
{
    public Quality Value;
}
