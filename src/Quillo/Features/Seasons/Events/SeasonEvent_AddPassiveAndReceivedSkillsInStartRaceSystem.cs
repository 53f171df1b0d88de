/*
 * Turns stored skill progress into effects on the player's car, once, when the systems are
 * initialised. Initialize takes the single player entity that also carries the shields component,
 * then applies the run's gated active skills and after them the owned passive ones. Each is built
 * from its catalogue config at the level season progress gives for that use type.
 */
using Quillo.Ecs;
using SeasonEvents.Skills;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>At the start of every stage the skills taken earlier in the run and the player's passive skills act on the car, at the player's levels.</summary>
public sealed class SeasonEvent_AddPassiveAndReceivedSkillsInStartRaceSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _players;

    public SeasonEvent_AddPassiveAndReceivedSkillsInStartRaceSystem(Contexts contexts, QuilloGame game)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.ShieldsSkill));
        _game = game;
    }

    public void Initialize()
    {
        if (_players.GetSingleEntity() is not { } car || !_game.Progress.IsOpen || SCRSkillsCatalog.Of(_game) is not { } catalog)
            return;
        var events = _game.Progress.SeasonEvents;
        // Walks a copy, so a skill that changed listGatedSkills while being applied would not
        // break the loop. A type without an active catalogue entry is skipped and the rest still
        // apply.
        foreach (var type in new List<SkillType>(events.tempProgressData.listGatedSkills))
        {
            if (catalog.Of(SkillUseType.Active).FindSkill(type) is { } skill)
                skill.CreateGameplaySkill(events.GetBoosterLevelFromType(type, SkillUseType.Active)).ApplyTo(car);
        }
        foreach (var owned in events.boostersPassive)
        {
            if (catalog.Of(SkillUseType.Passive).FindSkill(owned.type) is { } skill)
                skill.CreateGameplaySkill(events.GetBoosterLevelFromType(owned.type, SkillUseType.Passive)).ApplyTo(car);
        }
    }
}
