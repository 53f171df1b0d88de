using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Menu;

/// <summary>
/// A game mode's button of the main menu: it switches the menu to the mode's screen (keeping the one it leaves) and
/// counts the press as a "Menu" click under the mode's name. A state with no name is switched to and not counted.
/// </summary>
public sealed class GUIButtonSelectedItem : GUIButtonSelectedItemWithoutEvent
{
    public readonly Dictionary<CrossmenuController.ETypeCrossmenu, string> _typeCrossmenu = new()
    {
        [CrossmenuController.ETypeCrossmenu.MainMission] = "Career",
        [CrossmenuController.ETypeCrossmenu.DailyTournament] = "Tournament",
        [CrossmenuController.ETypeCrossmenu.EndlessTournament] = "Battle",
        [CrossmenuController.ETypeCrossmenu.Arena] = "Arena",
        [CrossmenuController.ETypeCrossmenu.ArenaController] = "Arena",
        [CrossmenuController.ETypeCrossmenu.CareerEventWindow] = "CareerEvent",
        [CrossmenuController.ETypeCrossmenu.SeasonWindow] = "Season",
    };

    public override void ClickToItem()
    {
        base.ClickToItem();
        if (_typeCrossmenu.TryGetValue(_type, out var label))
            AnalyticsManager.LogEvent("Menu", new Dictionary<string, string> { ["Click"] = label });
    }
}
