using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;
using Quillo.Features.Seasons.Screens;

namespace Quillo.Features.Seasons;

/// <summary>The season screen to show.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SeasonWindowsComponent : IComponent
{
    public GUISeasonController.ETypeSeasonWindow type;
}
