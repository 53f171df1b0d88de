using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season-event skill: extra nitro refill speed, summed over the skills taken.</summary>
[Game]
public sealed class NitroRegenSkillComponent : IComponent
{
    public float RegenSpeed;
}
