using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Seasons.Screens;

namespace Quillo.Features.Seasons;

/// <summary>The season race finish window, registered by the window itself.</summary>
[Ui]
public sealed class SeasonFinishWindowComponent : IComponent
{
    public HUDSeasonFinishWindowController? Window;
}
