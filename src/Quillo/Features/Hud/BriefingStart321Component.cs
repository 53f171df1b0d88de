using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Hud;

/// <summary>The pre-race countdown starts counting.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class BriefingStart321Component : IComponent
{
}
