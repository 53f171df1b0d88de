using Quillo.Ecs;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Features.Seasons.Events;

/// <summary>When an event day is chosen, the active skills the player owns become the pool the pre-race window offers from.</summary>
public sealed class SeasonEvent_CheckPossibleActiveSkillsSystem : ReactiveSystem<GlobalEntity>
{
    private readonly Contexts _contexts;

    public SeasonEvent_CheckPossibleActiveSkillsSystem(Contexts contexts) : base(contexts.global) => _contexts = contexts;

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.SuperLevel);

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities) => _contexts.global.ReplaceSeasonEvent_DataOfPossibleSkills(PossibleActiveSkills());

    public static List<SCRSkill> PossibleActiveSkills()
    {
        var skills = new List<SCRSkill>();
        if (!ProgressCokies.IsOpen || SCRSkillsCatalog.Instance is not { } catalog)
            return skills;
        foreach (var owned in ProgressCokies.SeasonEvents.boostersActive)
        {
            if (owned.level >= 1 && catalog.Of(SkillUseType.Active).FindSkill(owned.type) is { } skill)
                skills.Add(skill);
        }
        return skills;
    }
}
