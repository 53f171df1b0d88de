/*
 * Rebuilds the pool of offered active skills whenever the global SuperLevel component is set.
 * Execute stores what the static PossibleActiveSkills returns, and that method can also be called
 * directly because it needs only the game.
 */
using Quillo.Ecs;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>When an event day is chosen, the active skills the player owns become the pool the pre-race window offers from.</summary>
public sealed class SeasonEvent_CheckPossibleActiveSkillsSystem : ReactiveSystem<GlobalEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public SeasonEvent_CheckPossibleActiveSkillsSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.SuperLevel);

    protected override bool Filter(GlobalEntity entity) => true;

    /// <summary>
    /// The changed entities are not read, since the pool depends on progress and catalogue alone.
    /// The stored list is replaced even by an empty one, so no earlier pool lingers.
    /// </summary>
    protected override void Execute(List<GlobalEntity> entities) => _contexts.global.ReplaceSeasonEvent_DataOfPossibleSkills(PossibleActiveSkills(_game));

    public static List<SCRSkill> PossibleActiveSkills(QuilloGame game)
    {
        var skills = new List<SCRSkill>();
        // Closed progress or a missing catalogue gives an empty list, never null.
        if (!game.Progress.IsOpen || SCRSkillsCatalog.Of(game) is not { } catalog)
            return skills;
        foreach (var owned in game.Progress.SeasonEvents.boostersActive)
        {
            // An owned entry still at level 0 is left out: levels 0, 1 and 3 yield two skills,
            // provided the catalogue holds both.
            if (owned.level >= 1 && catalog.Of(SkillUseType.Active).FindSkill(owned.type) is { } skill)
                skills.Add(skill);
        }
        return skills;
    }
}
