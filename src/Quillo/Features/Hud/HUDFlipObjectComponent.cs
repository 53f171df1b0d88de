using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>A flip HUD widget, registered by the widget itself.</summary>
[Ui]
public sealed class HUDFlipObjectComponent : IComponent
{
    public HUDFlipObject? obj;
}
