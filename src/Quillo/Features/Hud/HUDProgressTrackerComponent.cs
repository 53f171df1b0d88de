using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>A race progress-bar tracker widget, registered by the widget itself.</summary>
[Ui]
public sealed class HUDProgressTrackerComponent : IComponent
{
    public HUDProgressTracker? pbr;
}
