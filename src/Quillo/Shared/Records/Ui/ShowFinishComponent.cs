using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>A race or season mission ended and its finish is shown.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowFinishComponent : IComponent
{
}
