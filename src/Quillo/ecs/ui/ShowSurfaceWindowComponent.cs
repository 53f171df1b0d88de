using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Menu;

namespace Quillo.Ecs.Ui;

/// <summary>The season notice to show.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowSurfaceWindowComponent : IComponent
{
    public SurfaceWindow Window;
}
