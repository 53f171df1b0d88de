using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A track-pattern time has been recorded.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PatternWriteTimeCompleteComponent : IComponent
{
}
