using Quillo.Ecs.Markers;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Ecs.Ui;

/// <summary>Request to confirm buying a season-event skill.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopSkillConfirmComponent : IComponent
{
    public SkillUseType useType;
    public SCRSkill? scrSkill;
    public bool isInventory;
}
