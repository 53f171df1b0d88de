using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Screens that show currencies, cars or shop items refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GUIUpdateInterfaceComponent : IComponent
{
}
