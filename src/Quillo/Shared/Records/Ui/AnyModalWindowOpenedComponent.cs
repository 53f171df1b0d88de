using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>A modal main-menu window is open; offer pop-ups wait while it is raised.</summary>
[Ui]
[Unique]
public sealed class AnyModalWindowOpenedComponent : IComponent
{
}
