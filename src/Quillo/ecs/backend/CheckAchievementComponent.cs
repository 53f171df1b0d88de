using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>The player left the finish window; the finish achievements are checked.</summary>
[BackEnd]
public sealed class CheckAchievementComponent : IComponent
{
}
