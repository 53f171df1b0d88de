using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: extra nitro power, summed over the skills taken.</summary>
[Game]
public sealed class NitroPowerSkillComponent : IComponent
{
    public float PowerBonus;
}
