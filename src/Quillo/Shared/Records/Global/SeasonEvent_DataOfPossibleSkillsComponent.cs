using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using SeasonEvents.Skills.Configs;

namespace Quillo.Shared.Records.Global;

/// <summary>Skills that may be offered in the season event being played.</summary>
[Global]
[Unique]
public sealed class SeasonEvent_DataOfPossibleSkillsComponent : IComponent
{
    public List<SCRSkill> PossibleActiveSkills = new();
}
