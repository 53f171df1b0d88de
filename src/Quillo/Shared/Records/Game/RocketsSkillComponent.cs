using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rockets a car holds and the most it can hold.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RocketsSkillComponent : IComponent
{
    public int RocketsCount;
    public int RocketsLimit;
}
