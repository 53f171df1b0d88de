using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Achievements;

/// <summary>Main-menu marker: an achievement level, week reward or daily task can be claimed.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class AchievementActiveComponent : IComponent
{
}
