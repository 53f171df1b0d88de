using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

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
