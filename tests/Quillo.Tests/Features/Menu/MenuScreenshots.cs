using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The main menu's own windows drawn in a real window at a wide, a 16:9, a 4:3 and a 5:4 size, one picture each: the main
/// panel, the career's chapters, map and briefing, the achievements with their tabs, the daily rewards, the level-up,
/// the player's name and avatar, the experience help and the exit question. With QUILLO_MENU_SHOTS set to a folder the pictures are kept there for
/// a person to look at. At every size the main panel's tiles stay clear of the mode column and of the offers above them.
/// </summary>
public sealed class MenuScreenshots : WindowJourneyTest
{
    private string _size = "";

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private void Shoot(string name) => Shoot(_size + "-" + name, "menu", "QUILLO_MENU_SHOTS", 200);

    [WindowFact]
    public void A_new_players_first_map_shows_its_lesson_at_1280x720()
    {
        _size = "1280x720";
        OpenWindow(1280, 720, "Quillo map lesson");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Career");
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>(true)!;
        // The chapter's card is chosen with the first press and opened with the next (pressed as a finger does, so
        // that the map's lesson is left up).
        for (var i = 0; i < 3 && State != ETypeCrossmenu.ChapterMissions; i++)
        {
            PressAt(FindButton("OPEN")!.gameObject);
            Frames(30);
        }
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && overlay.IsShown
            && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.MainMission, 300), "no map lesson");
        Frames(60);
        Shoot("map-lesson");
    }

    [WindowFact]
    public void The_menu_windows_draw_at_1280x720() => DrawAt(1280, 720);

    [WindowFact]
    public void The_menu_windows_draw_at_800x600() => DrawAt(800, 600);

    [WindowFact]
    public void The_menu_windows_draw_at_1920x1080() => DrawAt(1920, 1080);

    [WindowFact]
    public void The_menu_windows_draw_at_1280x1024() => DrawAt(1280, 1024);

    private void DrawAt(int width, int height)
    {
        _size = width + "x" + height;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo menu");
        try
        {
            // A player past the tutorial at the level the season opens, each lesson seen.
            StartGame(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
            Progress.useTutorial = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            var needed = Quillo.Shared.Config.SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            Progress.stars = ProgressCokies.Config.PlayerLevelStars[needed - 1];
            Progress.showLvl = Progress.PlayerLvl - 1;
            var seen = Progress.raceTutorial;
            seen.showCrossmenuCarrer = seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
            seen.showUpgradeCar = seen.showRankReward = seen.showAchievementTutorial = true;
            ProgressCokies.Save();
            Restart();
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && LevelUpShows, 600), "no level-up: " + string.Join(" | ", VisibleTexts()));
            Frames(30);
            Shoot("level-up");
            Click("To the rewards");
            Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward, 60), "the level-up did not lead to the rank rewards: " + State);
            Frames(30);
            Shoot("rank-rewards");
            for (var i = 0; i < 4 && State != ETypeCrossmenu.Crossmenu; i++)
            {
                Tap(Key.Escape);
                Frames(20);
            }
            Assert.False(LevelUpShows);
            // The season this player has not entered yet is announced once the level-up is over.
            PutOffNewSeason();

            Shoot("main-panel");
            TilesClearOfTheColumn();
            TilesClearOfTheOffers();
            // The car over the whole screen, opened from under the car or, in a narrow window, from the tiles.
            Click("View car");
            Frames(20);
            Assert.Equal(ETypeCrossmenu.CrossmenuRotation, State);
            Shoot("car-view");
            Tap(Key.Escape);
            Frames(10);
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
            Click(ProgressCokies.NotResetData.playerNameAndIcon.Name);
            Frames(10);
            Assert.True(Shows("Your driver"));
            Shoot("player-window");
            Tap(Key.Escape);
            Frames(10);
            Assert.False(Shows("Your driver"));
            Click("?");
            Shoot("xp-help");
            Tap(Key.Escape);
            Frames(10);

            Click("Career");
            Frames(30);
            Shoot("career");
            // Scrolled to its end, the stage's label keeps to the strip's left edge over the cards passing under it.
            var strip = EngineObject.FindObjectOfType<Quillo.Features.Career.CareerController>()!._scroll!;
            strip.horizontalNormalizedPosition = 1f;
            Frames(10);
            Shoot("career-scrolled");
            strip.horizontalNormalizedPosition = 0f;
            Frames(10);
            // The boss window as it stands for a new player: the fight and its reward (the card is still shut).
            EngineObject.FindObjectOfType<Quillo.Features.Career.CareerController>()!.ClickBossPack(0);
            Frames(20);
            Assert.True(Shows("Boss fight") && FindButton("Fight") != null, "no boss window: " + string.Join(" | ", VisibleTexts()));
            Shoot("boss-window");
            Tap(Key.Escape);
            Frames(20);
            Assert.Equal(ETypeCrossmenu.MainMission, State);
            Click("OPEN");
            Frames(30);
            if (State == ETypeCrossmenu.MainMission)
                Click(FindButton("Open chapter") != null ? "Open chapter" : "OPEN");
            Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300), "no chapter map: " + State);
            Frames(30);
            Shoot("chapter-map");
            // Scrolled to its end: the clouds behind the points have moved about a third as far as they.
            var points = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIChapterMissionMapController>()!._scroll!._scroll!;
            points.horizontalNormalizedPosition = 1f;
            Frames(10);
            Shoot("chapter-map-scrolled");
            points.horizontalNormalizedPosition = 0f;
            Frames(10);
            Click("1");
            Frames(10);
            Shoot("briefing");
            Click("Home");
            Frames(20);

            Click("Achievements");
            Frames(20);
            Shoot("achievements");
            Tap(Key.Escape);
            Frames(20);
            Click("Daily tasks");
            Frames(20);
            Shoot("daily-tasks");
            Tap(Key.Escape);
            Frames(20);

            Click("Daily rewards");
            // Its labels come on one a frame.
            Frames(70);
            Shoot("daily-rewards");
            Tap(Key.Escape);
            Frames(20);

            // A mode screen: the control layout choice at the right of its title band, clear of the title's words.
            Click("Daily tournament");
            Frames(20);
            Shoot("daily-list");
            ControlChoiceClearOfTheTitle();
            Tap(Key.Escape);
            Frames(20);

            // The news (read on the first visit) brought back: its first page, then the last with its button.
            ProgressCokies.NotResetData.showOrdinaryNews = true;
            EngineObject.FindObjectOfType<Quillo.Features.Menu.CrossmenuController>()!.ShowNewsWindow();
            Assert.True(RunUntil(() => Quillo.Features.Menu.GUINewsWindowController.IsLoaded, 60), "no news");
            Frames(10);
            Shoot("news-first-page");
            Tap(Key.RightBracket);
            Frames(10);
            Shoot("news-last-page");
            Tap(Key.Enter);
            Frames(20);
            Assert.False(Quillo.Features.Menu.GUINewsWindowController.IsLoaded);
            // The running season's news: its own page, then the battle pass's.
            ProgressCokies.NotResetData.showSeasonNews = true;
            EngineObject.FindObjectOfType<Quillo.Features.Menu.CrossmenuController>()!.ShowNewsWindow();
            Assert.True(RunUntil(() => Quillo.Features.Menu.GUINewsWindowController.IsLoaded, 60), "no season news");
            Frames(10);
            Shoot("news-season-page");
            Tap(Key.RightBracket);
            Frames(10);
            Shoot("news-season-pass");
            Tap(Key.Enter);
            Frames(20);
            Assert.False(Quillo.Features.Menu.GUINewsWindowController.IsLoaded);

            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
            // The season race's lobby as it fills (shown here without a race behind it), then left with its key.
            Contexts.ui.ReplacePlayerSearchWindow(() => { });
            // Pictured while it is still looking (its Cancel goes once the lobby is full, and the dice decide how soon).
            Assert.True(RunUntil(() => Shows("Season race") && FindButton("Cancel") != null, 120), "no lobby: " + string.Join(" | ", VisibleTexts()));
            Frames(10);
            Shoot("lobby");
            Tap(Key.Escape);
            Frames(20);
            Assert.False(Shows("Season race"));
            // The press that left the lobby was its own: it did not also ask to leave the game.
            Assert.False(Shows("Leave the game?"), "the lobby's Escape also reached the main panel");
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
            Tap(Key.Escape);
            Assert.True(RunUntil(() => Shows("Leave the game?"), 30), "Escape on the main panel after the lobby asked nothing: " + string.Join(" | ", VisibleTexts()));
            Frames(10);
            Shoot("exit-question");
            Tap(Key.Escape);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    // No tile of the bottom row runs under the column of modes, whatever the window's shape.
    private static void TilesClearOfTheColumn()
    {
        var column = FindObject("Menu column");
        var tiles = FindObject("Tiles");
        var columnRight = column.worldRect.xMax;
        for (var i = 0; i < tiles.transform.childCount; i++)
        {
            var child = tiles.transform.GetChild(i);
            if (!child.gameObject.activeInHierarchy)
                continue;
            var tile = RectTransform.Of(child.gameObject).worldRect;
            Assert.True(tile.xMin >= columnRight, $"the tile {child.gameObject.name} starts at {tile.xMin}, under the column ending at {columnRight}");
        }
    }

    // The layout choice's caption and buttons lie inside the screen and over none of the screen's other words.
    private static void ControlChoiceClearOfTheTitle()
    {
        var choice = FindObject("Control type");
        var screen = RectTransform.Of(choice.transform.parent!.gameObject).worldRect;
        var mine = choice.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).ToList();
        foreach (var text in mine)
        {
            var box = RectTransform.Of(text.gameObject).worldRect;
            Assert.True(box.xMin >= screen.xMin && box.xMax <= screen.xMax && box.yMin >= screen.yMin && box.yMax <= screen.yMax,
                $"\"{text.text}\" of the layout choice leaves its screen");
            foreach (var other in choice.transform.parent!.gameObject.GetComponentsInChildren<Text>())
            {
                if (mine.Contains(other) || !other.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(other.text))
                    continue;
                Assert.False(DrawnWidth(other).Overlaps(box), $"\"{text.text}\" of the layout choice lies over \"{other.text}\"");
            }
        }
    }

    // The part of a label its words take: a left-aligned label's words end well before its box does.
    private static Rect DrawnWidth(Text text)
    {
        var box = RectTransform.Of(text.gameObject).worldRect;
        if (text.alignment is not (TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft))
            return box;
        return new Rect(box.xMin, box.yMin, MathF.Min(box.width, text.preferredWidth), box.height);
    }

    // Nor does any run under the offer card or its arrows above them: the tiles keep to rows below it.
    private static void TilesClearOfTheOffers()
    {
        var offers = FindObject(Quillo.Features.Menu.MainPanelBuilder.OffersName);
        var above = new List<(string Name, Rect Box)> { ("the offer card", offers.worldRect) };
        foreach (var button in offers.gameObject.GetComponentsInChildren<Button>())
            if (button.gameObject.activeInHierarchy)
                above.Add((button.gameObject.name, RectTransform.Of(button.gameObject).worldRect));
        var tiles = FindObject("Tiles");
        for (var i = 0; i < tiles.transform.childCount; i++)
        {
            var child = tiles.transform.GetChild(i);
            if (!child.gameObject.activeInHierarchy)
                continue;
            var tile = RectTransform.Of(child.gameObject).worldRect;
            foreach (var (name, box) in above)
                Assert.False(tile.Overlaps(box), $"the tile {child.gameObject.name} runs under {name}");
        }
    }

    private static RectTransform FindObject(string name)
    {
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>())
            if (rect.gameObject.name == name && rect.gameObject.activeInHierarchy)
                return rect;
        throw new InvalidOperationException("nothing named " + name + " on screen");
    }
}
