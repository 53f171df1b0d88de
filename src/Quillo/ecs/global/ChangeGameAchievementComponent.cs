using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Message: add a value to the stored progress of an achievement.</summary>
[Global]
public sealed class ChangeGameAchievementComponent : IComponent
{
    public SCRAchievementConfig.ETypeAchievement type;
    public float addValue;
}
