using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Achievements;

/// <summary>The player claimed an achievement reward; the menu checker works out its marker again.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class AchievementClaimComponent : IComponent
{
}
