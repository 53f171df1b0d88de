using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using SeasonEvents.Skills.Enums;

namespace Quillo.Shared.Records.Game;

/// <summary>Season-event skills a car holds (<c>SeasonEvents.Skills.SkillsHelper</c>).</summary>
[Game]
public sealed class SkillsComponent : IComponent
{
    public List<SeasonEvents.Skills.Skill> Skills = new();

    /// <summary>A new list on every read, so callers may change it freely.</summary>
    public List<SkillType> SkillTypesList
    {
        get
        {
            var types = new List<SkillType>(Skills.Count);
            foreach (var skill in Skills)
                types.Add(skill.Type);
            return types;
        }
    }
}
