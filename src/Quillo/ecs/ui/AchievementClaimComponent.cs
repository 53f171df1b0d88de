using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player claimed an achievement reward; the menu checker works out its marker again.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class AchievementClaimComponent : IComponent
{
}
