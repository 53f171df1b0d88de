using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Ui;

/// <summary>The steering direction named by a turn tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDTutorialRotatorBlockComponent : IComponent
{
    public HUDButtonRotation.Direction Direction;
}
