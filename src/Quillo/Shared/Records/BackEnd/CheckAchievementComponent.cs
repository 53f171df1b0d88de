using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.BackEnd;

/// <summary>The player left the finish window; the finish achievements are checked.</summary>
[BackEnd]
public sealed class CheckAchievementComponent : IComponent
{
}
