using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hud;

/// <summary>A track-pattern time has been recorded.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PatternWriteTimeCompleteComponent : IComponent
{
}
