using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The career chapter or chapter event chosen, with its configuration.</summary>
[Ui]
[Unique]
public sealed class SelectedMainMissionChapterComponent : IComponent
{
    public int idChapter;
    public SCRChapterItemConfig? config;
}
