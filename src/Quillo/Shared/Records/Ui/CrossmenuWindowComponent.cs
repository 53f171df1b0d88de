using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;

namespace Quillo.Shared.Records.Ui;

/// <summary>
/// Main-menu navigation: the window shown, the windows to go back to (latest on top) and the window's parameters.
/// </summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class CrossmenuWindowComponent : IComponent
{
    public CrossmenuController.ETypeCrossmenu Window;
    public Stack<CrossmenuController.ETypeCrossmenu>? PreviousWindows;
    public object[]? Parameters;
}
