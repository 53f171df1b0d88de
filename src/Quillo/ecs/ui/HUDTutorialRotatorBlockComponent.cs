using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>The steering direction named by a turn tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDTutorialRotatorBlockComponent : IComponent
{
    public HUDButtonRotation.Direction Direction;
}
