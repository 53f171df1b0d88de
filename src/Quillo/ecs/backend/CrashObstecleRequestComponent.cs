using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>Crash obstacles smashed, to add to the level's crash-obstacle count.</summary>
[BackEnd]
public sealed class CrashObstecleRequestComponent : IComponent
{
    public int countValue;
}
