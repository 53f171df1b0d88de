using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Menu;

/// <summary>
/// What a hub window's builder gets: the menu's canvas, the full-screen area under the upper bar where screens go,
/// the upper bar, the exit question and the hub.
/// </summary>
public sealed record MenuBuild(Canvas Canvas, RectTransform Screens, GUIUpperBar Bar, GUIExitGameWindow Exit,
    CrossmenuController Hub);
