using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Some main-menu window is showing.</summary>
[Ui]
[Unique]
public sealed class AnyWindowOpenedComponent : IComponent
{
}
