using Quillo.Ecs.Contexts;
using Quillo.Seasons.Screens;

namespace Quillo.Ecs.Ui;

/// <summary>The season race finish window, registered by the window itself.</summary>
[Ui]
public sealed class SeasonFinishWindowComponent : IComponent
{
    public HUDSeasonFinishWindowController? Window;
}
