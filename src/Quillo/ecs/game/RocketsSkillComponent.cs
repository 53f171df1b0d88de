using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rockets a car holds and the most it can hold.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RocketsSkillComponent : IComponent
{
    public int RocketsCount;
    public int RocketsLimit;
}
