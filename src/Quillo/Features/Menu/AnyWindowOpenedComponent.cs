using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Menu;

/// <summary>Some main-menu window is showing.</summary>
[Ui]
[Unique]
public sealed class AnyWindowOpenedComponent : IComponent
{
}
