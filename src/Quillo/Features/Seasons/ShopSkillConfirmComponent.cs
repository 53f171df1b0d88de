/*
 * Carries what a purchase confirmation needs to know: the use type, the skill's config, which may
 * be null, and an inventory flag.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Features.Seasons;

/// <summary>Request to confirm buying a season-event skill.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopSkillConfirmComponent : IComponent
{
    public SkillUseType useType;
    public SCRSkill? scrSkill;
    public bool isInventory;
}
