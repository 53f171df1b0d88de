using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hud;

/// <summary>The pre-race countdown starts counting.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class BriefingStart321Component : IComponent
{
}
