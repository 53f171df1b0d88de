using Quillo.Ecs.Markers;
using Quillo.Platform;

namespace Quillo.Ecs.Ui;

/// <summary>The control scheme the player chose; the HUD loads the matching controls.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeControlsComponent : IComponent
{
    public ControlsType ControlsType;
}
