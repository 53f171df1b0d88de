/*
 * Carries one SurfaceWindow value to any listener; without a unique mark, several requests can
 * coexist.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Menu;

namespace Quillo.Shared.Records.Ui;

/// <summary>The season notice to show.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowSurfaceWindowComponent : IComponent
{
    public SurfaceWindow Window;
}
