using Quillo.Ecs;
using Quillo.Ecs.BackEnd;
using Quillo.Ecs.Markers;
namespace Quillo.Features.Hazards;

/// <summary>Crash obstacles smashed, to add to the level's crash-obstacle count.</summary>
[BackEnd]
public sealed class CrashObstecleRequestComponent : IComponent
{
    public int countValue;
}
