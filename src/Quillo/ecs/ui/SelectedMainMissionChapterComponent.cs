using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The career chapter or chapter event chosen, with its configuration.</summary>
[Ui]
[Unique]
public sealed class SelectedMainMissionChapterComponent : IComponent
{
    public int idChapter;
    public SCRChapterItemConfig? config;
}
