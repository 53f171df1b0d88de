using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Achievements;

/// <summary>Achievement progress changed; the achievement screens refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class AchievementUpdateComponent : IComponent
{
}
