using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Achievements;

/// <summary>Achievement progress changed; the achievement screens refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class AchievementUpdateComponent : IComponent
{
}
