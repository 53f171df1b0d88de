using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The car's rage meter, kept between 0 and 1.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RageComponent : IComponent
{
    public float Value;
}
