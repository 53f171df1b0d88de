using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Ui;

/// <summary>Some main-menu window is showing.</summary>
[Ui]
[Unique]
public sealed class AnyWindowOpenedComponent : IComponent
{
}
