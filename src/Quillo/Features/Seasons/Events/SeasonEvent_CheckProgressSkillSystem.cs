using Quillo.Ecs;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Features.Seasons.Events;

/// <summary>The skills the catalogue opens by default are the player's at level 1 from the first visit on.</summary>
public sealed class SeasonEvent_CheckProgressSkillSystem : IInitializeSystem
{
    public SeasonEvent_CheckProgressSkillSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
        if (!ProgressCokies.IsOpen || SCRSkillsCatalog.Instance is not { } catalog)
            return;
        var events = ProgressCokies.SeasonEvents;
        foreach (var skill in catalog.ActiveSkills)
        {
            if (skill.OpenedByDefault)
                events.OpenBoosterFromType(skill.Type, SkillUseType.Active);
        }
        foreach (var skill in catalog.PassiveSkills)
        {
            if (skill.OpenedByDefault)
                events.OpenBoosterFromType(skill.Type, SkillUseType.Passive);
        }
    }
}
