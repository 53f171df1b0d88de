using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>A flip HUD widget, registered by the widget itself.</summary>
[Ui]
public sealed class HUDFlipObjectComponent : IComponent
{
    public HUDFlipObject? obj;
}
