/*
 * Holds the chosen season event as a unique Ui component, so one choice exists at a time; Config
 * may be null.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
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
