using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// A keyboard or pad player in the menu's windows: each window they open has one of its buttons selected, and
/// Enter presses it as Space does.
/// </summary>
public sealed class WindowKeysTests : MenuTest
{
    // Windows whose Enter has a meaning of its own (the career opens the chosen card) are checked for the selection only.
    [Theory]
    [InlineData(ETypeCrossmenu.MainMission, false)]
    [InlineData(ETypeCrossmenu.Tournament, true)]
    [InlineData(ETypeCrossmenu.DailyTournament, true)]
    [InlineData(ETypeCrossmenu.EndlessTournament, true)]
    [InlineData(ETypeCrossmenu.ArenaController, true)]
    [InlineData(ETypeCrossmenu.Achievement, false)]
    [InlineData(ETypeCrossmenu.WeekReward, true)]
    [InlineData(ETypeCrossmenu.RankReward, true)]
    [InlineData(ETypeCrossmenu.SpecialOffer, true)]
    [InlineData(ETypeCrossmenu.AdsWindow, true)]
    [InlineData(ETypeCrossmenu.CareerEventWindow, true)]
    [InlineData(ETypeCrossmenu.SeasonWindow, true)]
    [InlineData(ETypeCrossmenu.Vip, true)]
    [InlineData(ETypeCrossmenu.CloudSave, true)]
    public void A_keys_player_finds_a_button_of_the_window_selected_and_Enter_presses_it(ETypeCrossmenu state, bool enterPresses)
    {
        OpenMenu();
        Frames(30);
        // Any key tells the menu the player is on the keys.
        Tap(Key.F12);
        Contexts.ui.ReplaceCrossmenuWindow(state, new Stack<ETypeCrossmenu>(), null);
        Frames(30);

        // What is on top: the window, or the pop-up it opened with (the season's tickets lesson, say).
        var top = Assert.IsAssignableFrom<Component>(FocusManager.Current);
        var events = EventSystem.current!;
        var selected = events.currentSelectedGameObject;
        Assert.True(selected != null && selected.activeInHierarchy && selected.transform.IsChildOf(top.transform),
            $"{state}: nothing of {top.GetType().Name} is selected (selected: {selected?.name ?? "nothing"})");
        Assert.True(events.selectedByNavigation, "the selection shows no focus ring");
        if (!enterPresses)
            return;
        var button = selected!.GetComponent<Button>();
        Assert.NotNull(button);
        var presses = 0;
        button!.onClick.AddListener(() => presses++);
        Tap(Key.Enter);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_news_offers_the_next_page_then_its_closing_button_and_Enter_presses_what_is_selected()
    {
        OpenMenu();
        Frames(30);
        Tap(Key.F12);
        var news = EngineObject.FindObjectOfType<GUINewsWindowController>(true)!;
        ProgressCokies.NotResetData.showOrdinaryNews = true;
        news.Init();
        Frames(10);
        Assert.True(news.Panels.Count >= 2, "the news has one page");
        var events = EventSystem.current!;
        Assert.Equal(news._btnNext!.gameObject, events.currentSelectedGameObject);

        // Enter turns one page at a time, and on the last page the closing button takes the selection.
        for (var page = 1; page < news.Panels.Count; page++)
        {
            Tap(Key.Enter);
            Assert.Equal(page, news.Page);
        }
        var close = events.currentSelectedGameObject;
        Assert.True(close != null && close.transform.IsChildOf(news.Panels[^1].transform), "the last page's button is not selected: " + close?.name);
        Assert.True(events.selectedByNavigation);
        // Left turns back a page, offering the next-page arrow again.
        Tap(Key.LeftArrow);
        Assert.Equal(news.Panels.Count - 2, news.Page);
        Assert.Equal(news._btnNext!.gameObject, events.currentSelectedGameObject);
        Assert.True(news.ActiveWindow);
        // With nothing selected Enter goes on, and the page it turns to offers its own button.
        events.SetSelectedGameObject(null);
        Tap(Key.Enter);
        Assert.Equal(news.Panels.Count - 1, news.Page);
        Assert.True(events.currentSelectedGameObject is { } offered && offered.transform.IsChildOf(news.Panels[^1].transform),
            "the last page offers nothing");
    }
}
