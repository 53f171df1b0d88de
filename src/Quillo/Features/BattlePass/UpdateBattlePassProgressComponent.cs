using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.BattlePass;

/// <summary>The battle pass changed: experience, levels, claimed rewards or its purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UpdateBattlePassProgressComponent : IComponent
{
}
