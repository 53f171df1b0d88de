using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Menu;

/// <summary>Some main-menu window is showing.</summary>
[Ui]
[Unique]
public sealed class AnyWindowOpenedComponent : IComponent
{
}
