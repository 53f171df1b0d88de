using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Records.Ui;

/// <summary>The control scheme the player chose; the HUD loads the matching controls.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeControlsComponent : IComponent
{
    public ControlsType ControlsType;
}
