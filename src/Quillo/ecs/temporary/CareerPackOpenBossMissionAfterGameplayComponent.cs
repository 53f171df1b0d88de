using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>Boss chapter to open when the career screen comes back after gameplay.</summary>
[Temporary]
[Unique]
public sealed class CareerPackOpenBossMissionAfterGameplayComponent : IComponent
{
    public int idMission;
}
