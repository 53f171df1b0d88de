/*
 * Carries the chosen season event's configuration as single-instance UI data; Config may be null.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Seasons.Config;

namespace Quillo.Ecs.Ui;

/// <summary>The season event chosen.</summary>
[Ui]
[Unique]
[Event(EventTarget.Self)]
public sealed class SelectedSuperLevelComponent : IComponent
{
    public SCRSeasonEvent? Config;
}
