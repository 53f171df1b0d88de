/*
 * Opens the season events screens at several window sizes and languages and compares the world
 * rectangle of each visible graphic with that of the root canvas. The first test covers the event
 * list at the engine's default moment, the second sets the clock inside a running event and adds
 * the event's own screen. Language and window size are set before the menu opens, then ten frames
 * pass so that the layout can settle before it is measured. Both tests put the language back to
 * English in a finally block, since the choice would otherwise carry over.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Settings;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season events screen in windows of every shape and in each language.</summary>
public sealed class SeasonEventsFitTests : MenuTest
{
    // The right-hand panels (the event, today's skills) used to run past the right edge of a 4:3 or 5:4 window.
    [Theory]
    [InlineData("es-ES", 1024, 768)]
    [InlineData("es-ES", 800, 600)]
    [InlineData("es-ES", 1280, 1024)]
    [InlineData("en-US", 1024, 768)]
    [InlineData("en-US", 1920, 1080)]
    public void Every_word_and_panel_of_the_season_events_stands_inside_the_window(string language, int width, int height)
    {
        try
        {
            Assert.True(LanguageService.SaveNextAvailableLanguage(language));
            var backend = (NullUiBackend)UiModule.For(Engine).backend!;
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            OpenMenu();
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Events, true);
            Frames(10);

            var window = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.Events.GUIEventsSeasonWindow>()!;
            Assert.True(window.gameObject.activeInHierarchy);
            // The root canvas gives the window's bounds in the same world units as the parts, so
            // scaling by the canvas doesn't upset the comparison.
            var screen = RectTransform.Of(RectTransform.Of(window.gameObject).rootCanvas!.gameObject).worldRect;
            // Hidden graphics and empty texts are left out: they show nothing, so their rectangles
            // may lie anywhere.
            var parts = window.gameObject.GetComponentsInChildren<Graphic>()
                .Where(g => g.gameObject.activeInHierarchy && g is not Text { text.Length: 0 }).ToList();
            // Makes sure the right-hand panel is among the parts; if it were missing, the check
            // below would pass without having measured it.
            Assert.Contains(parts, g => g.gameObject.name == "Skill offers");
            Assert.All(parts, g =>
            {
                var r = g.rectTransform.worldRect;
                // Only the left and right edges are compared, with half a unit allowed for
                // rounding. The message names the part, its parent and both spans, so a failure
                // can be placed without a picture.
                Assert.True(r.x >= screen.x - 0.5f && r.xMax <= screen.xMax + 0.5f,
                    $"{g.gameObject.name} under {g.transform.parent?.gameObject.name} spans {r.x:0}..{r.xMax:0} of a window {screen.x:0}..{screen.xMax:0} at {width}x{height}");
            });
            // In a 16:9 window the screen keeps its full size.
            if (width * 9 == height * 16)
            {
                // Equal local and world widths mean a scale of 1, compared to one decimal place.
                // Of the sizes above only 1920x1080 gets here: 1920 * 9 and 1080 * 16 are both
                // 17280.
                var offers = RectTransform.Of(SceneObject.Find("Skill offers")!);
                Assert.Equal(offers.rect.width, offers.worldRect.width, 1);
            }
        }
        finally
        {
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    // While the rally runs: its card and rewards on the list, and the days of the event's own screen.
    [Theory]
    [InlineData(ETypeCrossmenu.Events, "es-ES", 1024, 768)]
    [InlineData(ETypeCrossmenu.EventsInside, "es-ES", 1024, 768)]
    [InlineData(ETypeCrossmenu.EventsInside, "es-ES", 800, 600)]
    [InlineData(ETypeCrossmenu.EventsInside, "en-US", 1920, 1080)]
    public void While_an_event_runs_its_screens_stand_inside_the_window(ETypeCrossmenu state, string language, int width, int height)
    {
        try
        {
            Assert.True(LanguageService.SaveNextAvailableLanguage(language));
            // Set before the menu opens, so the screens are built with the rally already running.
            Engine.Clock = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
            var backend = (NullUiBackend)UiModule.For(Engine).backend!;
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            OpenMenu();
            ProgressCokies.SeasonEvents.tutorialCompleted = true;
            // The event's own screen shows the selected event, so one is chosen before the state
            // changes; the list needs no selection.
            if (state == ETypeCrossmenu.EventsInside)
                Contexts.ui.ReplaceSelectedSuperLevel(Quillo.Features.Seasons.Config.SCRSeasonEvents.Instance!.Events[0]);
            Helper.ChangeCrossmenuState(Contexts.ui, state, true);
            Frames(10);

            var window = Hub.GetWindow(state)!;
            Assert.True(window.gameObject.activeInHierarchy);
            var screen = RectTransform.Of(RectTransform.Of(window.gameObject).rootCanvas!.gameObject).worldRect;
            var parts = window.gameObject.GetComponentsInChildren<Graphic>()
                .Where(g => g.gameObject.activeInHierarchy && g is not Text { text.Length: 0 }).ToList();
            // Assert.All passes on an empty list, so a window that drew nothing has to be caught
            // here.
            Assert.NotEmpty(parts);
            Assert.All(parts, g =>
            {
                var r = g.rectTransform.worldRect;
                Assert.True(r.x >= screen.x - 0.5f && r.xMax <= screen.xMax + 0.5f,
                    $"{g.gameObject.name} under {g.transform.parent?.gameObject.name} spans {r.x:0}..{r.xMax:0} of a window {screen.x:0}..{screen.xMax:0} at {width}x{height}");
            });
            // The tickets stand beside the event's header, not over its end.
            if (state == ETypeCrossmenu.EventsInside)
            {
                var tickets = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.Events.GUISeasonEventWindowTicket>()!;
                Assert.True(tickets.gameObject.activeInHierarchy, "no tickets on the event's screen");
                // First throws when no visible part is called Header, so a renamed header fails
                // the test instead of skipping the overlap check.
                var header = parts.First(g => g.gameObject.name == "Header").rectTransform.worldRect;
                Assert.False(RectTransform.Of(tickets.gameObject).worldRect.Overlaps(header),
                    $"the tickets {RectTransform.Of(tickets.gameObject).worldRect} lie over the header {header} at {width}x{height}");
            }
        }
        finally
        {
            // Runs after a failed assertion too, so one failing case doesn't leave Spanish on for
            // the tests that follow.
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }
}
