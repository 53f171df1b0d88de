using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's shields: duration, count, limit, time and cooldown.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class ShieldsSkillComponent : IComponent, ISkill
{
    public float ShieldDuration;
    public int ShieldsCount;
    public int ShieldsLimit;

    public float Time { get; set; }
    public float Cooldown { get; set; }
}
