using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's rage meter, kept between 0 and 1.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RageComponent : IComponent
{
    public float Value;
}
