using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Request to the main menu: open the career, at an event chapter's missions when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadEventMissionComponent : IComponent
{
    public bool openMission;
    public int idEvent;
}
