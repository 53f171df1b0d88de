/*
 * Opens the catalogue's default skills in the player's season progress, active ones first and then
 * passive. It runs at initialisation and does nothing while progress is closed or no catalogue is
 * found.
 */
using Quillo.Ecs;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>The skills the catalogue opens by default are the player's at level 1 from the first visit on.</summary>
public sealed class SeasonEvent_CheckProgressSkillSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    public SeasonEvent_CheckProgressSkillSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
    }

    public void Initialize()
    {
        if (!_game.Progress.IsOpen || SCRSkillsCatalog.Of(_game) is not { } catalog)
            return;
        var events = _game.Progress.SeasonEvents;
        foreach (var skill in catalog.ActiveSkills)
        {
            // Ownership is not checked first, so keeping a level already earned rests on
            // OpenBoosterFromType. The use type goes along because active and passive boosters are
            // held in separate lists.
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
