using Quillo.Ecs;
using Quillo.Shared.Records.BackEnd;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Hazards;

/// <summary>Crash obstacles smashed, to add to the level's crash-obstacle count.</summary>
[BackEnd]
public sealed class CrashObstecleRequestComponent : IComponent
{
    public int countValue;
}
