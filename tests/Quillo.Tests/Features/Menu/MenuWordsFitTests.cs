/*
 * Opens menu screens on a test engine and measures the laid-out texts against their boxes, so a
 * translation too long for its place fails by name. A typical test goes through InLanguage, opens
 * its screen, runs frames until the layout has settled, gathers the visible texts and hands them
 * to Whole or OnOneLine. The order matters: the language is chosen before the screen opens, and
 * line counts are read after frames have run. Since a check over an empty list passes, the tests
 * first prove that the texts they care about were found.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Settings;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Menu;

/// <summary>The words on the main menu's tiles, open or locked, stand whole in their boxes in every language.</summary>
public sealed class MenuWordsFitTests : MenuTest
{
    /// <summary>
    /// Every line the text needs, at the size it is drawn, lies inside its box: as many lines as the box is tall, and
    /// an unwrapped line no wider than the box.
    /// </summary>
    internal static bool Whole(Quillo.Engine.Engine engine, Text text)
    {
        // LineHeight is multiplied by the drawn font size below, so it is a ratio to that size and
        // not a height in canvas units.
        var metrics = UiModule.For(engine).backend.GetMetrics(text.font);
        var box = text.rectTransform.rect;
        // With a ratio of 1.2 and a spacing of 1, two lines drawn at 20 need 2 * 1.2 * 20 = 48,
        // which a box 47.5 tall still takes thanks to the half unit of tolerance. A text with no
        // lines fails, so callers run frames first and leave out empty texts.
        var tallEnough = text.lineCount > 0 && text.lineCount * metrics.LineHeight * text.lineSpacing * text.usedFontSize <= box.height + 0.5f;
        // Wrapped text passes here, because words too wide for the box become further lines and
        // the height check counts those. For the rest, preferredWidth is scaled from the nominal
        // size to the drawn one: 300 wide at size 40 but drawn at 30 needs 225.
        var wideEnough = text.horizontalOverflow == HorizontalWrapMode.Wrap
            || text.preferredWidth * text.usedFontSize / text.fontSize <= box.width + 0.5f;
        return tallEnough && wideEnough;
    }

    /// <summary>Runs <paramref name="test"/> with <paramref name="language"/> chosen, and goes back to English after.</summary>
    internal static void InLanguage(string language, Action test)
    {
        // The chosen language is saved, so it would outlast a failed test and reach later ones;
        // the finally block puts English back even when an assertion throws.
        try
        {
            // A refused language must fail here, or the test would go on to measure the words of
            // whichever language was already set.
            Assert.True(LanguageService.SaveNextAvailableLanguage(language));
            test();
        }
        finally
        {
            LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    /// <summary>Each text stands whole on one line of its box, none wrapped to a line below it.</summary>
    private static void OnOneLine(IEnumerable<Text> texts) =>
        Assert.All(texts, t => Assert.True(t.lineCount == 1 && t.preferredWidth * t.usedFontSize / t.fontSize <= t.rectTransform.rect.width + 0.5f,
            $"\"{t.text}\" needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.width}x{t.rectTransform.rect.height}"));

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_tiles_words_open_and_locked_stand_whole_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            // The texts get their line counts and drawn sizes as frames run; measured at once,
            // they could still report no lines and fail.
            Frames(3);
            // One known tile leads to its parent, and so to the sibling tiles as well, without
            // naming each.
            var row = SceneObject.Find("Career events")!.transform.parent!;
            var words = row.gameObject.GetComponentsInChildren<Text>()
                .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToList();
            Assert.Contains(words, t => t.gameObject.name == "Name"); // a locked tile's cover is among them
            Assert.All(words, t => Assert.True(Whole(Engine, t),
                $"\"{t.text}\" on {t.transform.parent!.gameObject.name} needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.height}"));
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_season_screens_buttons_stand_whole_in_the_language_chosen(string language)
    {
        // A fixed clock is set before the menu opens, so the day whose missions the screen shows
        // does not depend on when the test runs.
        Engine.Clock = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        InLanguage(language, () =>
        {
            ToTheSeasonScreen();
            var hub = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.GUISeasonGlobalTask>()!;
            Assert.True(hub.ActiveWindow, "the season screen did not open on the day's missions");
            // A button may have no text at all, which gives null, and one-character labels are
            // left out, so just buttons with words are measured.
            var words = hub.gameObject.GetComponentsInChildren<Button>()
                .Where(b => b.gameObject.activeInHierarchy)
                .Select(b => b.GetComponentInChildren<Text>())
                .Where(t => t != null && t.text.Length > 1).Select(t => t!).ToList();
            Assert.Contains(words, t => t.transform.parent!.gameObject.name == "Steps help");
            Assert.All(words, t => Assert.True(Whole(Engine, t),
                $"\"{t.text}\" on {t.transform.parent!.gameObject.name} needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.width}x{t.rectTransform.rect.height}"));
        });
    }

    // A beat-the-clock day writes its times in words: the longest of them, and the board's headings, stand whole.
    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_season_leaderboards_times_stand_whole_in_the_language_chosen(string language)
    {
        Engine.Clock = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        InLanguage(language, () =>
        {
            ToTheSeasonScreen();
            // The leaderboard is asked for by adding an entity with the window's component, not by
            // a click; the frames after it give the game time to react and lay the window out.
            Contexts.ui.CreateEntity().AddSeasonWindows(Quillo.Features.Seasons.Screens.GUISeasonController.ETypeSeasonWindow.Leaderboard);
            Frames(5);
            // The search can also return classes derived from the leaderboard controller, so the
            // exact type is compared. Single then throws if there is no such board or more than
            // one.
            var board = EngineObject.FindObjectsOfType<GUISeasonLeaderboardController>().Single(b => b.GetType() == typeof(GUISeasonLeaderboardController));
            Assert.True(board.ActiveWindow, "the leaderboard did not open");
            var row = board.Rows.First(r => r.Active);
            // The longest readings: below an hour every part is written; from an hour on the seconds are left out.
            foreach (var seconds in new[] { 59f * 60f + 58f, 22f * 60f + 41f, 2f * 3600f + 59f * 60f + 30f })
            {
                // One visible row is rewritten in place for each time. It takes points, so the
                // seconds are converted first: 59 minutes 58 seconds goes in as 3598, and 2 hours
                // 59 minutes 30 seconds as 10770. The frame that follows lets the new text be laid
                // out before it is measured.
                row.Initialize(1, 0, "Player_0069236", SeasonLeaderboard.Points(Quillo.Features.Seasons.Config.ETypeGlobalTask.TimeAttack, seconds), 30, 3, false, 3, 150);
                Frames(1);
                var words = board.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToList();
                // Proves that the time just written is visible and among the measured texts; the
                // headings alone would otherwise satisfy the check below.
                Assert.Contains(words, t => t == row._points);
                Assert.All(words, t => Assert.True(Whole(Engine, t),
                    $"\"{t.text}\" ({t.gameObject.name}) needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.width}x{t.rectTransform.rect.height}"));
            }
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_battle_pass_cells_words_stand_whole_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            var season = ProgressCokies.SeasonsData.CurrentSeason;
            // The experience is set before the progress object is built from the season, so the
            // cells are filled from this amount.
            season.totalSeasonXp = 350;
            var config = Quillo.Features.BattlePass.BattlePassSeasons.For(0);
            // The pass is built directly on a canvas of its own instead of being reached through
            // the menu's buttons, so Init has to be called by hand before the frames run.
            var screen = Quillo.Features.BattlePass.BattlePassScreenBuilder.Build(UiFactory.CreateCanvas("Pass"), config);
            screen.Init(new Quillo.Features.BattlePass.BattlePassProgress(season, config));
            Frames(3);
            // Each row gives two cells, free and premium, and each cell two texts. Those with no
            // lines are dropped because OnOneLine asks for exactly one and would fail on them.
            var words = screen._rows.SelectMany(r => new[] { r._free!, r._premium! })
                .SelectMany(c => new[] { c._value!, c._state! }).Where(t => t.text.Length > 0 && t.lineCount > 0).ToList(); // the drawn ones
            // The expected words go through the same localisation as the screen, so the comparison
            // holds in either language as long as it runs inside InLanguage.
            Assert.Contains(words, t => t.text == Quillo.Shared.Core.Helpers.Convertors.Localize("BIG CHEST"));
            // A cell has room for one line of words: each stands whole on it, none wraps to a line below the cell.
            OnOneLine(words);
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void An_endless_maps_goals_keep_to_one_line_above_the_best_time_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            Helper.ChangeCrossmenuState(Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.EndlessTournament, true);
            Frames(5);
            // A card that cannot be chosen has no interactable button, so this takes the first
            // open one; First throws if there is none.
            var first = EngineObject.FindObjectsOfType<GUITournamentItemBase>().First(i => i.gameObject.activeInHierarchy && i._selectGlobalButton is { interactable: true });
            Click(first._selectGlobalButton);
            Frames(10);
            // Points without a drawn goal are skipped, which also makes the goal text safe to read
            // without a null check further down.
            var points = EngineObject.FindObjectsOfType<Quillo.Features.Menu.GUIMapMissionEndlessPoint>()
                .Where(p => p.gameObject.activeInHierarchy && p._missionPoint?._taskText is { } t && t.text.Length > 0 && t.lineCount > 0).ToList();
            var goals = points.Select(p => p._missionPoint!._taskText!).ToList();
            Assert.NotEmpty(goals);
            OnOneLine(goals);
            // The best time stands below the goal's line, not over it.
            foreach (var point in points)
            {
                var goal = point._missionPoint!._taskText!;
                // The preferred height is for the nominal size, so it is scaled to the drawn one:
                // 48 at size 40, drawn at 30, is 36.
                var line = goal.preferredHeight * goal.usedFontSize / goal.fontSize;
                // World y grows upwards, so yMax is the top of the box, and the line is reckoned
                // from there down. With the top at 500 and a line of 36 its bottom is 464, and the
                // best time's top may reach 464.5 at most.
                var lineBottom = goal.rectTransform.worldRect.yMax - line;
                var best = point._bestTime!.rectTransform.worldRect;
                Assert.True(best.yMax <= lineBottom + 0.5f, $"the best time's top {best.yMax} reaches into the goal's line, down to {lineBottom}");
            }
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void A_locked_endless_cards_words_stand_whole_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            Helper.ChangeCrossmenuState(Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.EndlessTournament, true);
            Frames(5);
            // Just the visible locked cards with words count; the check that the list is not empty
            // keeps the test from passing when no card is locked.
            var words = EngineObject.FindObjectsOfType<GUITournamentLocked>()
                .Where(l => l.gameObject.activeInHierarchy && l._text is { } t && t.text.Length > 0)
                .Select(l => l._text!).ToList();
            Assert.NotEmpty(words);
            Assert.All(words, t => Assert.True(Whole(Engine, t),
                $"\"{t.text}\" needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.height}"));
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void An_endless_cards_line_words_keep_to_one_line_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            Helper.ChangeCrossmenuState(Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.EndlessTournament, true);
            Frames(5);
            var card = EngineObject.FindObjectOfType<GUIEndlessTournamentController>()!._items[0];
            // The line words are picked by the ending of their object's name, which is not
            // translated, so the same texts are found in both languages.
            var words = card.gameObject.GetComponentsInChildren<Text>()
                .Where(t => t.gameObject.activeInHierarchy && t.gameObject.name.EndsWith(" caption", StringComparison.Ordinal) && t.text.Length > 0)
                .ToList();
            Assert.NotEmpty(words);
            OnOneLine(words);
        });
    }

    // The open car's card: its lines (progress, wrecks, XP) all stand above its Play button, none touching it.
    [Fact]
    public void An_endless_cards_lines_stand_clear_above_its_play_button()
    {
        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.EndlessTournament, true);
        Frames(5);
        var list = EngineObject.FindObjectOfType<GUIEndlessTournamentController>()!;
        Assert.True(list.ActiveWindow, "the endless list did not open");
        // The first card stands for the open car, and the check on its Play button below confirms
        // that it is open.
        var card = list._items[0];
        var play = card._selectTournament!;
        Assert.True(play.gameObject.activeInHierarchy, "the first car's card offers no Play");
        var top = play.GetComponent<RectTransform>()!.worldRect.yMax;
        // The button's own label lies inside the button, so it could never stand above its top and
        // is left out.
        var lines = card.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0 && !t.transform.IsChildOf(play.transform)).ToList();
        Assert.Contains(lines, t => t == card._xpReward);
        // The lines need a gap of 4 units, not mere contact: with the button's top at 100, a
        // text's lower edge must be at 104 or higher.
        Assert.All(lines, t => Assert.True(t.rectTransform.worldRect.yMin >= top + 4f,
            $"\"{t.text}\" ({t.gameObject.name}) reaches down to {t.rectTransform.worldRect.yMin}, the Play button's top is {top}"));
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_garages_recommended_rating_stands_on_one_line_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            // The garage is hidden while the menu is open, so the search has to include inactive
            // objects.
            var label = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIRecommendedRank>(true)!;
            // The first career mission is put in the global context before ShowRating is called,
            // and is taken out again once the label has been measured.
            Contexts.global.ReplaceMissionAndSave(Quillo.Shared.Config.SCRMainMissionConfig.Instance!.GetAllCareerMission[0].levelConfig!, null);
            label.ShowRating();
            Frames(2);
            // Inactive texts are included for the same reason, and just their widths are compared,
            // since line counts come from a layout that hidden texts may not have had.
            var words = label._parent!.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.text.Length > 0).ToList();
            Assert.Equal(2, words.Count); // the caption and the number
            // Measured at the size they are drawn, as the garage (hidden here) lays them out.
            Assert.All(words, t => Assert.True(t.preferredWidth > 0f && t.preferredWidth <= t.rectTransform.rect.width + 0.5f,
                $"\"{t.text}\" is {t.preferredWidth} wide at {t.fontSize} in {t.rectTransform.rect.width}"));
            Contexts.global.RemoveMissionAndSave();
        });
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    public void The_event_shops_section_headings_stand_whole_in_the_language_chosen(string language)
    {
        InLanguage(language, () =>
        {
            OpenMenu();
            // The shop is reached by way of the events screen, with frames after each step so that
            // the first change is handled before the next is asked for.
            foreach (var state in new[] { Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Events, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.EventShop })
            {
                Helper.ChangeCrossmenuState(Contexts.ui, state, true);
                Frames(4);
            }
            // Many objects can be called Title, so the parent's name picks out the three sections.
            // These are object names, not shown words, and stay the same in either language.
            var headings = EngineObject.FindObjectsOfType<Text>()
                .Where(t => t.gameObject.activeInHierarchy && t.gameObject.name == "Title"
                    && t.transform.parent!.gameObject.name is "Free tokens" or "Event tickets" or "Token packs").ToList();
            // An exact count makes a missing or doubled section fail here instead of going
            // unmeasured.
            Assert.Equal(3, headings.Count);
            Assert.All(headings, t => Assert.True(Whole(Engine, t),
                $"\"{t.text}\" needs {t.lineCount} lines at {t.usedFontSize} in {t.rectTransform.rect.width}x{t.rectTransform.rect.height}"));
        });
    }

    // The menu, and on it the season's screen of a player who has met the season: greeted and taught the tickets,
    // every pass reward announced.
    private void ToTheSeasonScreen()
    {
        OpenMenu();
        // The progress data is changed after the menu has opened but before the season window is
        // asked for, so the window finds the flags already set when it opens.
        var seasons = ProgressCokies.SeasonsData;
        seasons.showTicketTutorial = true;
        seasons.CurrentSeason.previewNewSeasonFirstOpen = true;
        // No level can be higher than this, so none is left whose reward is still to be announced
        // over the screen.
        seasons.CurrentSeason.showLastLevelReward = int.MaxValue;
        Helper.ChangeCrossmenuState(Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.SeasonWindow, true);
        Frames(5);
    }
}
