using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season-event skill regenerating skill rockets: speed, bonus, progress.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RocketsRegenSkillComponent : IComponent
{
    public float BaseRegenSpeed;
    public float RegenSpeedBonus;
    public float Progress;
}
