using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Message: add a value to the stored progress of an achievement.</summary>
[Global]
public sealed class ChangeGameAchievementComponent : IComponent
{
    public SCRAchievementConfig.ETypeAchievement type;
    public float addValue;
}
