using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Screens that show currencies, cars or shop items refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GUIUpdateInterfaceComponent : IComponent
{
}
