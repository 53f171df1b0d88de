/*
 * Plays the real game in a window of each size and checks the upper bar's counters while taking
 * pictures of them. Balances are stored once, then each language restarts the game and walks from
 * the main panel to the battle pass and the event shop, going home between them. At each stop a
 * picture is taken before Check hands the counters to UpperBarCountersFitTests.CountersFit, so a
 * failing layout still has its picture.
 */
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using Quillo.Shared.Core.Helpers;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The upper bar's counters with large balances, drawn with the game's own font: on the main panel, the battle pass
/// (with the season's tickets) and the season events' shop (with their tokens), in English and in Spanish. Each number
/// stands on one line inside its counter. With QUILLO_BAR_SHOTS set to a folder the pictures are kept there for a
/// person to look at.
/// </summary>
public sealed class UpperBarCountersScreenshots : WindowJourneyTest
{
    /// <summary>
    /// These amounts are both stored in the progress and formatted as the expected texts. All four
    /// differ, so a counter showing another one's balance fails.
    /// </summary>
    private const int Coins = 1_234_567;
    private const int Crystals = 1_200;
    private const int Tokens = 99_999;
    private const int Tickets = 999;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Large_balances_stand_on_one_line_in_their_counters(int width, int height)
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo counters");
        try
        {
            StartGame(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));
            LeaveTheTutorialForTheMenu();
            ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            ProgressCokies.ShopData.Money = Coins;
            ProgressCokies.ShopData.PremMoney = Crystals;
            ProgressCokies.SeasonEvents.token = Tokens;
            ProgressCokies.SeasonsData.countTickets = Tickets;
            // Saved before the loop because every language begins with a restart, which has to
            // bring these balances back.
            ProgressCokies.Save();
            foreach (var language in new[] { "en-US", "es-ES" })
            {
                Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language);
                Restart();
                WaitForScene(Quillo.Game.Scenes.GameScenes.Crossmenu, 2400);
                // The button is looked up by its label in the current language, so finding it also
                // shows that the menu came up translated.
                Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && FindButton(Convertors.Localize("Career")) != null, 600),
                    "no menu in " + language);
                Frames(60);
                AnswerTheMenu(home: true);
                var size = width + "x" + height + "-" + language;
                Shoot(size + "-main-panel", "counters", "QUILLO_BAR_SHOTS", 200);
                // Two counters here, coins and crystals; the battle pass adds the tickets and the
                // event shop the tokens, making three.
                Check("main panel " + size, 2);

                Click(Convertors.Localize("Battle pass"));
                Frames(30);
                Shoot(size + "-battle-pass", "counters", "QUILLO_BAR_SHOTS", 200);
                Check("battle pass " + size, 3);
                GoHome();

                Click(Convertors.Localize("Season events"));
                Frames(30);
                Click(Convertors.Localize("Event shop"));
                Frames(30);
                Shoot(size + "-event-shop", "counters", "QUILLO_BAR_SHOTS", 200);
                Check("event shop " + size, 3);
                GoHome();
            }
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// All four counters are passed on every screen. CountersFit skips the inactive ones and
    /// returns how many it checked, so comparing that with the expected number catches a counter
    /// that is missing or shown where it does not belong.
    /// </summary>
    private static void Check(string where, int shown)
    {
        var bar = GUIUpperBar.Instance!;
        var tickets = EngineObject.FindObjectOfType<GUISeasonTicketsChip>(true)!;
        var counters = new[] { (bar._coinsTxt!, Convertors.Amount(Coins)), (bar._premTxt!, Convertors.Amount(Crystals)),
            (bar._tokenTxt!, Convertors.Amount(Tokens)), (tickets._count!, Tickets.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
        Assert.Equal(shown, UpperBarCountersFitTests.CountersFit(bar, counters, where));
    }
}
