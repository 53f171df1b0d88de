using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The home button was pressed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuHomeComponent : IComponent
{
}
