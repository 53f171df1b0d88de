/*
 * Carries the season window type on a Ui entity, with its event aimed at any entity's change.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Seasons.Screens;

namespace Quillo.Features.Seasons;

/// <summary>The season screen to show.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SeasonWindowsComponent : IComponent
{
    public GUISeasonController.ETypeSeasonWindow type;
}
