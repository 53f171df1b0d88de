using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// The season events button as a player at the events' level sees it: the tickets held, and while the next event is
/// still to start the time until it does; its press opens the events.
/// </summary>
public sealed class SeasonEventButtonJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    // The Desert Rally is shown from 6 March 2025 and starts on the 8th; the Loaner Cup is not shown in early March.
    // The game's clock runs on while the player gets to the menu, so the countdown is read to the day or the hour.
    public static TheoryData<DateTime, string?> Moments => new()
    {
        { new DateTime(2025, 3, 6, 12, 0, 0, DateTimeKind.Utc), "1 day 11 hours" },
        { new DateTime(2025, 3, 7, 22, 0, 0, DateTimeKind.Utc), "1 hour" },
        // The rally under way: nothing to count down to.
        { new DateTime(2025, 3, 8, 12, 0, 0, DateTimeKind.Utc), null },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_button_counts_down_to_the_next_event_and_shows_the_tickets_held(DateTime now, string? countdown)
    {
        StartGame(now);
        LeaveTheTutorialForTheMenu();
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        ProgressCokies.SeasonEvents.eventTicket = 4;
        ProgressCokies.Save();
        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);

        var button = FindButton("Season events")!;
        var timer = button.GetComponent<CrossmenuTimerButtonEvent>()!;
        Assert.True(RunUntil(() => timer._objTickets!.activeInHierarchy, 60), "the button shows no tickets");
        Assert.Equal("4", timer._txtCountTiket!.text);
        Assert.True(Shows("Tickets"), Screen);
        if (countdown is null)
            Assert.False(timer._objTimer!.activeInHierarchy, "a countdown with the event under way: " + timer._tmpTimer!.text);
        else
            Assert.True(timer._objTimer!.activeInHierarchy && Shows(countdown), "no countdown " + countdown + ": " + Screen);

        Click("Season events");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.Events, 60), "the button led to " + Contexts.ui.crossmenuWindow.Window);
    }

    [Fact]
    public void The_menu_holds_its_confirm_window_for_the_shops()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        var holder = CrossmenuObjectsManager.Instance;
        Assert.NotNull(holder);
        Assert.Same(CommonWindows.Ensure()._notEnough, holder!.BlackShop);
    }
}
