using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Menu;

/// <summary>The mission map should centre its mission content after a chapter reward was claimed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CentralizePackMissionsComponent : IComponent
{
}
