using Quillo.Ui.Menu;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Content.Menu;

/// <summary>
/// The hub's windows, one row per state: the state and the builder of the window shown for it. A state that the
/// shop, settings, battle pass and VIP open over the screen behind is a modal one (they keep that screen). Each
/// area builds its window in its own file; a row changes only where that area's window comes from.
/// </summary>
public static class CrossmenuWindows
{
    /// <summary>One hub state and the builder of its window; a builder may return null to leave the state without one.</summary>
    public sealed record Row(ETypeCrossmenu State, Func<MenuBuild, GUIModalWindow?> Build);

    public static IReadOnlyList<Row> Rows { get; } =
    [
        new(ETypeCrossmenu.Crossmenu, static m => CrossmenuScene.MainPanel(m.Screens, m.Exit, m.Bar)),
        new(ETypeCrossmenu.MainMission, static m => CrossmenuScene.ChapterSelection(m.Screens)),
        new(ETypeCrossmenu.ChapterMissions, static m => CrossmenuScene.ChapterMap(m.Screens)),
        new(ETypeCrossmenu.Garage, static m => Quillo.Content.Garage.GarageWindow.Build(m.Screens, Quillo.Content.Garage.GarageWindow.Backdrop(m.Canvas, m.Screens))),
        new(ETypeCrossmenu.SeasonWindow, static m => Quillo.Content.Seasons.SeasonHubBuilder.Build(m)),
    ];
}
