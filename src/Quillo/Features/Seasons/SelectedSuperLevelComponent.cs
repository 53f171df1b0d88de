using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons;

/// <summary>The season event chosen.</summary>
[Ui]
[Unique]
[Event(EventTarget.Self)]
public sealed class SelectedSuperLevelComponent : IComponent
{
    public SCRSeasonEvent? Config;
}
