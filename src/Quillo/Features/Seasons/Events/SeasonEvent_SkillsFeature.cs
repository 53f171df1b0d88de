/*
 * Groups the systems behind the season-event skills into one feature. Each finds its own cars
 * through the skill components they carry, so a car without a skill is simply not matched.
 */
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.Poison;

namespace Quillo.Features.Seasons.Events;

/// <summary>What the season-event skills do in a race: regeneration, vampirism, the automatic shield, and the poison and frost the rockets leave.</summary>
public sealed class SeasonEvent_SkillsFeature : FeatureBase
{
    public SeasonEvent_SkillsFeature(Contexts contexts, EntitySaveLoader? saveLoader) : base("SkillsFeature", saveLoader)
    {
        // The regeneration speeds differ in unit: a share of maximum health, a part of the rage
        // bar, or whole rockets and shields per second. Health alone does not go through
        // SkillRegeneration.
        Add(new SeasonEvent_HealthRegenSystem(contexts));
        Add(new SeasonEvent_RageRegenSystem(contexts));
        Add(new SeasonEvent_RocketsRegenSystem(contexts));
        Add(new SeasonEvent_ShieldsRegenSystem(contexts));
        Add(new SeasonEvent_VampirismSystem(contexts));
        Add(new SeasonEvent_AutoShieldSystem(contexts));
        Add(new SeasonEvent_AutoShieldDeactivateSystem(contexts));
        Add(new PoisonSystem(contexts));
        Add(new PoisonEffectsSystem(contexts));
        Add(new FrostbiteTriggerSystem(contexts));
        Add(new FrostbiteSystem(contexts));
        Add(new FrostbiteEffectsSystem(contexts));
    }
}
