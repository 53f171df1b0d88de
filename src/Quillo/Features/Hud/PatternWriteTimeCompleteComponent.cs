using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Hud;

/// <summary>A track-pattern time has been recorded.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PatternWriteTimeCompleteComponent : IComponent
{
}
