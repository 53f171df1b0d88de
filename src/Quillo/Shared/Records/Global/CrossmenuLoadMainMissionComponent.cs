using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the career, at a chapter when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadMainMissionComponent : IComponent
{
    public bool openChapter;
    public int idChapter;
    public SCRMainMissionConfig.ETypeChapter typeOpen;
}
