using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The battle pass changed: experience, levels, claimed rewards or its purchase.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class UpdateBattlePassProgressComponent : IComponent
{
}
