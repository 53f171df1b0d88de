using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the career, at an event chapter's missions when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadEventMissionComponent : IComponent
{
    public bool openMission;
    public int idEvent;
}
