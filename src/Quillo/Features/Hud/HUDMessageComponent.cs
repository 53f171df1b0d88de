using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hud;

/// <summary>A text for the HUD message widget and how long it shows.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDMessageComponent : IComponent
{
    public string? message;
    public float time;
}
