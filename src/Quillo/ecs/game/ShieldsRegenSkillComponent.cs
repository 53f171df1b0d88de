using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: shields regenerate (base speed, bonus, progress).</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class ShieldsRegenSkillComponent : IComponent
{
    public float BaseRegenSpeed;
    public float RegenSpeedBonus;
    public float Progress;
}
