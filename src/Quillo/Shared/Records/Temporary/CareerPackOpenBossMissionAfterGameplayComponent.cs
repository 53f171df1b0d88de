using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>Boss chapter to open when the career screen comes back after gameplay.</summary>
[Temporary]
[Unique]
public sealed class CareerPackOpenBossMissionAfterGameplayComponent : IComponent
{
    public int idMission;
}
