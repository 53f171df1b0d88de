using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hud;

/// <summary>The pre-race countdown animation has ended.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class BriefingShowGoComponent : IComponent
{
}
