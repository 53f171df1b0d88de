using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season-event skill: extra nitro power, summed over the skills taken.</summary>
[Game]
public sealed class NitroPowerSkillComponent : IComponent
{
    public float PowerBonus;
}
