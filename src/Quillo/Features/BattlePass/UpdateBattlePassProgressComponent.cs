using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.BattlePass;

/// <summary>The battle pass changed: experience, levels, claimed rewards or its purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UpdateBattlePassProgressComponent : IComponent
{
}
