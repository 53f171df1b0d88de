using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Achievement progress changed; the achievement screens refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class AchievementUpdateComponent : IComponent
{
}
