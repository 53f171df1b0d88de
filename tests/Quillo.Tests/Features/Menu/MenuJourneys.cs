using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Menu;

/// <summary>The main menu as a player meets it: every button leads to its screen, and back leads home again.</summary>
public sealed class MenuJourneys : JourneyTest
{
    /// <summary>The buttons of the main panel and the upper bar, and the state each leads to for a new player.</summary>
    private static readonly (string Label, ETypeCrossmenu State, string Shows)[] Buttons =
    {
        ("Career", ETypeCrossmenu.MainMission, "Choose a chapter"),
        ("Garage", ETypeCrossmenu.Garage, ""),
        // With nothing asked for, the screen opens where something waits: a new player's first day's reward.
        ("Achievements", ETypeCrossmenu.Achievement, "Come back every day: each day has its reward"),
        ("Daily tasks", ETypeCrossmenu.Achievement, "Day's prize"),
        ("Daily rewards", ETypeCrossmenu.WeekReward, ""),
        // The car over the whole screen, under the upper bar alone.
        ("View car", ETypeCrossmenu.CrossmenuRotation, "Your car up close"),
        ("Level", ETypeCrossmenu.RankReward, ""),
        ("Shop", ETypeCrossmenu.Shop, ""),
        ("Options", ETypeCrossmenu.Setting, ""),
    };

    /// <summary>The locked modes of a new player: each says what opens it.</summary>
    private static readonly (string Label, string Shows)[] Locked =
    {
        ("Arena", "The arena opens at level 4"),
        ("Daily tournament", "Daily tournaments open at level 2"),
        ("Endless", "The endless road opens at level 5"),
        ("Season events", "Season events open at level 6"),
        ("Season", "The season opens at level 8"),
        ("VIP", "VIP opens at level 10"),
        ("Career events", "No career event is on right now"),
    };

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    // A new player starts in the tutorial race; its pause screen lets them skip it to the menu.
    private void ReachMenu()
    {
        StartGame();
        WaitForScene(GameScenes.LevelDesert);
        // The pause opens once the countdown is over.
        for (var i = 0; i < 20 && FindButton("SKIP TUTORIAL") == null; i++)
        {
            Frames(30);
            Tap(Key.Escape);
        }
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu);
        // The loading screen fades out over the menu before the menu takes a touch.
        Assert.True(RunUntil(() => Clickable("Career")), "the menu never took a touch: " + Cover("Career") + " in " + SceneName + ": " + string.Join(" | ", VisibleTexts()));
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    private List<string> PanelTexts() => VisibleTexts();

    private static string Cover(string label)
    {
        var button = FindButton(label);
        if (button == null)
            return "no button";
        var rect = RectTransform.Of(button.gameObject);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f));
        return button.name + " under " + hit?.name + " of " + hit?.transform.parent?.name + " of " + hit?.transform.root.name;
    }

    private static bool Clickable(string label)
    {
        var button = FindButton(label);
        if (button == null)
            return false;
        var rect = RectTransform.Of(button.gameObject);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f));
        return hit != null && (hit.gameObject == button.gameObject || hit.transform.IsChildOf(button.transform));
    }

    [Fact]
    public void Every_button_of_the_main_panel_and_the_upper_bar_opens_its_window_and_back_returns_to_the_panel()
    {
        ReachMenu();
        // The menu's sounds are heard from where its camera stands (a frame behind it while it moves).
        var camera = Quillo.Engine.Rendering.Camera.main;
        var ears = Vantrel.Audio.AudioManager.Instance?.transform.position;
        Assert.True(camera != null && ears is { } heard && System.Numerics.Vector3.Distance(heard, camera.transform.position) < 0.05f,
            "the menu's sounds are heard from " + ears + ", its camera stands at " + camera?.transform.position);
        // The season's battle pass is not on a new player's panel yet: it comes with the season's level.
        Assert.Null(FindButton("Battle pass"));
        var panel = PanelTexts();
        foreach (var (label, state, shows) in Buttons)
        {
            Click(label);
            Frames(5);
            Assert.True(State == state, $"{label} led to {State}, not {state}");
            var now = VisibleTexts();
            Assert.True(now.Exists(text => !panel.Contains(text)), $"{label} opened nothing new: {string.Join(" | ", now)}");
            if (shows.Length > 0)
                Assert.True(Shows(shows), $"{label}'s window does not show \"{shows}\"");
            Back();
            Assert.True(State == ETypeCrossmenu.Crossmenu, $"back from {label} left the menu on {State}");
            Assert.True(Shows("Career") && Shows("QUILLO"), $"back from {label} did not show the panel");
        }
        foreach (var (label, shows) in Locked)
        {
            Click(label);
            Frames(3);
            Assert.True(Shows(shows), $"{label} is locked and does not say why");
            Assert.Equal(ETypeCrossmenu.Crossmenu, State);
            Tap(Key.Escape);
            Assert.False(Shows(shows), $"the hint of {label} stays after back");
        }
        Assert.True(Missing().Count == 0, string.Join("\n", Missing()));
    }

    [Fact]
    public void The_news_greets_a_player_who_left_the_first_race_its_pages_turn_with_the_arrows_back_closes_it_and_it_is_shown_once()
    {
        AnswersNews = false;
        ReachMenuUnderTheNews();
        var news = EngineObject.FindObjectOfType<GUINewsWindowController>()!;
        Assert.True(Shows("Welcome to the road, driver!") && Shows("1 / 2"), "the news opened elsewhere: " + string.Join(" | ", VisibleTexts()));
        Assert.False(Clickable("Career"), "the menu takes touches under the news");
        Assert.Null(FindButton("Let's race"));
        // Left and right turn the pages, as the arrows beside them and the tab keys do.
        Tap(Key.RightArrow);
        Assert.True(Shows("Chapter 1 is open") && Shows("2 / 2"), "right did not turn the page: " + string.Join(" | ", VisibleTexts()));
        Tap(Key.LeftArrow);
        Assert.True(Shows("Welcome to the road, driver!") && Shows("1 / 2"), "left did not turn back: " + string.Join(" | ", VisibleTexts()));
        Click(">");
        Assert.True(Shows("2 / 2"), "the arrow did not turn on");
        Click("<");
        Assert.True(Shows("Welcome to the road, driver!"), "the arrow did not turn back");
        Tap(Key.RightBracket);
        Assert.True(Shows("Chapter 1 is open") && FindButton("Let's race") != null, "the next-page key did not turn to the last page");
        Tap(Key.LeftBracket);
        // Enter goes on to the next page; back closes the news from any page, as it closes any pop-up.
        Tap(Key.Enter);
        Assert.True(Shows("2 / 2"), "Enter did not go on to the next page: " + string.Join(" | ", VisibleTexts()));
        Tap(Key.LeftBracket);
        Assert.True(Shows("1 / 2"));
        Tap(Key.Escape);
        Assert.True(RunUntil(() => !GUINewsWindowController.IsLoaded, 30), "back left the news up");
        Assert.False(news.ActiveWindow);
        Assert.True(RunUntil(() => Clickable("Career"), 60), "the panel is not back: " + Cover("Career"));
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        Restart();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Clickable("Career"), 1200), "the menu never took a touch after a restart");
        Frames(60);
        Assert.False(GUINewsWindowController.IsLoaded, "the same news came again after a restart");
    }

    [Fact]
    public void A_new_season_greets_a_player_past_the_first_level_with_its_own_news_once()
    {
        // March holds the desert season, April the ice season.
        var march = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
        StartGame(march);
        SkipTheFirstRace();
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask);

        // The next season: its page, then the battle pass's page, which closes the news.
        AnswersNews = false;
        Restart(march.AddMonths(1));
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && GUINewsWindowController.IsLoaded, 1200),
            "no season news over the menu: " + string.Join(" | ", VisibleTexts()));
        Frames(10);
        Assert.True(Shows("A new season: Frozen Rush") && Shows("1 / 2"), "the season's page is not first: " + string.Join(" | ", VisibleTexts()));
        Assert.False(Shows("Welcome to the road"), "the game's news, already read, came again");
        Tap(Key.RightBracket);
        Assert.True(Shows("The season's battle pass") && Shows("2 / 2"), string.Join(" | ", VisibleTexts()));
        Click("To the races");
        Assert.True(RunUntil(() => !GUINewsWindowController.IsLoaded, 60), "the season's news stayed up");

        // Once a season.
        Restart(march.AddMonths(1).AddDays(3));
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Clickable("Career"), 1200), "the menu never took a touch after a restart");
        Frames(60);
        Assert.False(GUINewsWindowController.IsLoaded, "the season's news came again in the same season");

        // Its pages were the season's announcement: reaching the season's level later in it brings no second one.
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Restart(march.AddMonths(1).AddDays(4));
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Clickable("Career"), 1200), "the menu never took a touch after a restart");
        Assert.False(Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Due(Quillo.Game.QuilloGame.Current), "the menu means to announce the season again");
        Frames(240);
        Assert.False(Shows("A new season has started") || GUINewsWindowController.IsLoaded, "the season was announced again: " + string.Join(" | ", VisibleTexts()));
    }

    [Fact]
    public void A_new_season_is_announced_once_to_a_player_who_can_enter_it_by_the_menus_pop_up_alone()
    {
        var march = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
        StartGame(march);
        SkipTheFirstRace();
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);

        AnswersNews = false;
        Restart(march.AddMonths(1));
        WaitForScene(GameScenes.Crossmenu, 3000);
        var seen = new HashSet<string>();
        Assert.True(RunUntil(() =>
        {
            if (GUINewsWindowController.IsLoaded)
                seen.UnionWith(VisibleTexts());
            // The offers shown on arrival are put away with the back key.
            else if (Shows("Special offers") && !Shows("A new season has started"))
                Tap(Key.Escape);
            return Shows("A new season has started");
        }, 2400), "no new-season pop-up: " + string.Join(" | ", VisibleTexts()));
        Assert.DoesNotContain(seen, text => text.Contains("A new season: Frozen Rush", StringComparison.Ordinal));
        Assert.False(GUINewsWindowController.IsLoaded, "the news is up with the season's pop-up");
        Click("Later");

        Restart(march.AddMonths(1).AddDays(3));
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Clickable("Career"), 1200), "the menu never took a touch after a restart");
        Frames(240);
        Assert.False(Shows("A new season has started") || GUINewsWindowController.IsLoaded, "the season was announced again: " + string.Join(" | ", VisibleTexts()));
    }

    [Fact]
    public void Levels_gained_in_the_menu_open_each_new_mode_with_its_lesson_one_lesson_a_visit_to_the_main_panel()
    {
        var day = new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);
        StartGame(day);
        SkipTheFirstRace();
        // A player past the daily tournaments' level, short of the arena's, who has won every race of the day's first
        // cup: its box waits on the list with enough XP to pass the arena's and the endless road's levels at once.
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask);
        Progress.raceTutorial.showArenaTournament = Progress.raceTutorial.showEndlessTournament = false;
        var config = Quillo.Shared.Config.SCRGameConfig.Instance!;
        var stars = ProgressCokies.Config.PlayerLevelStars;
        var cup = Quillo.Features.Tournaments.SCRDailyTournaments.Instance!.GetTournament(0)!.TodayMission()!;
        var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        for (var i = 0; i < cup.Levels.Length; i++)
            record.levels.GetLevel(i).won = true;
        Progress.stars = Math.Max(Progress.stars, stars[config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Endless) - 1] - cup.Xp);
        Progress.showLvl = Progress.PlayerLvl;
        Assert.True(Progress.PlayerLvl < config.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Arena),
            "the cup's " + cup.Xp + " XP cannot carry the player over two modes' levels");
        Restart(day);
        WaitForScene(GameScenes.Crossmenu);
        AnswerTheMenu(home: true);
        static bool Open(CrossmenuBlockLevel.ETypeItemCrossmenu mode) => EngineObject.FindObjectsOfType<CrossmenuBlockLevel>()
            .Single(tile => tile._type == mode) is { Locked: false, _btn.interactable: true };
        Assert.False(Open(CrossmenuBlockLevel.ETypeItemCrossmenu.Arena) || Open(CrossmenuBlockLevel.ETypeItemCrossmenu.Endless),
            "the arena or the endless road is open below its level");

        Click("Daily tournament");
        Click("Take the box");
        // The chest's prizes, the level-up and the rank rewards, as a player answers them, then home.
        Assert.True(RunUntil(() =>
        {
            if (LevelUpShows)
                return true;
            if (FindButton("Take all") != null)
                Click("Take all");
            else if (FindButton("Take") != null)
                Click("Take");
            else if (ProgressCokies.BoxesData.toOpen.Count > 0)
                Tap(Key.Enter);
            return false;
        }, 600), "no level-up after the box: " + string.Join(" | ", VisibleTexts()));
        Click("To the rewards");
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>()!;
        // The rank rewards' first visit brings its lesson: the player reads it and presses the prize it points at.
        if (RunUntil(() => overlay.IsShown, 60))
            FollowTheLesson(overlay);
        // The first rank's prize is taken, and its pop-up says so; Home leaves it behind with its screen.
        Assert.True(RunUntil(() => Shows("+300 Coins") && FindButton("Take") != null, 30), string.Join(" | ", VisibleTexts()));
        // Each further level the box brought is announced in turn, over the rank rewards; the player follows each.
        while (RunUntil(() => LevelUpShows, 20))
        {
            Click("To the rewards");
            Frames(10);
        }
        Click("Home");
        Frames(5);
        Assert.Null(FindButton("Take"));

        // On the main panel the new modes give their lessons, one a visit, and each pressed opens its screen.
        var lessons = new List<string>();
        for (var round = 0; round < 4 && !(Progress.raceTutorial.showArenaTournament && Progress.raceTutorial.showEndlessTournament); round++)
        {
            Assert.True(RunUntil(() => overlay.IsShown, 120), "no lesson for the modes just opened: " + string.Join(" | ", VisibleTexts()));
            var step = overlay.LastStep;
            FollowTheLesson(overlay);
            Assert.True(RunUntil(() => State != ETypeCrossmenu.Crossmenu, 60), step + "'s lesson did not open its screen: " + string.Join(" | ", VisibleTexts()));
            lessons.Add(step + " > " + State);
            Frames(20);
            if (State != ETypeCrossmenu.Crossmenu && !overlay.IsShown)
            {
                Assert.True(RunUntil(() => FindButton("Home") != null, 120), State + ": " + string.Join(" | ", VisibleTexts()));
                Click("Home");
                Frames(10);
            }
        }
        Assert.Equal(new[] { "Endless > EndlessTournament", "Arena > ArenaController" }, lessons);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Crossmenu, 60));
        AnswerTheMenu(home: true);
        foreach (var (mode, screen) in new[] { ("Arena", ETypeCrossmenu.ArenaController), ("Endless", ETypeCrossmenu.EndlessTournament) })
        {
            Assert.True(Clickable(mode), mode + " cannot be pressed: " + State + " " + string.Join(" | ", VisibleTexts()));
            Click(mode);
            Frames(5);
            Assert.True(State == screen, mode + " led to " + State + " after its lesson");
            Back();
        }
    }

    [Fact]
    public void A_mode_lesson_put_away_with_OK_leaves_every_mode_the_level_opened_to_be_pressed()
    {
        var day = new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);
        StartGame(day);
        SkipTheFirstRace();
        // A player at the endless road's level, past the arena's, who has had none of the three modes' lessons.
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Endless);
        Progress.raceTutorial.showDayliTournament = Progress.raceTutorial.showEndlessTournament = Progress.raceTutorial.showArenaTournament = false;
        Restart(day);
        WaitForScene(GameScenes.Crossmenu);
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>()!;
        Assert.True(RunUntil(() => overlay.IsShown, 300), "no lesson for the modes the level opened: " + string.Join(" | ", VisibleTexts()));
        Assert.Equal(GUITutorialController.ETypeTutorial.Tournament, overlay.LastStep);
        void PutAway()
        {
            for (var i = 0; i < 6 && overlay._nextLabel?.text != "OK"; i++)
                Tap(Key.Space);
            Click("OK");
            Frames(10);
        }
        PutAway();
        Assert.False(overlay.IsShown);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        // The arena's and the endless road's lessons are for later visits; their buttons answer now.
        foreach (var (mode, screen) in new[] { ("Arena", ETypeCrossmenu.ArenaController), ("Endless", ETypeCrossmenu.EndlessTournament),
                     ("Daily tournament", ETypeCrossmenu.DailyTournament) })
        {
            // Back on the panel the next lesson may come; it is put away with OK as well, and the offers shown on
            // arrival with the back key.
            Assert.True(RunUntil(() =>
            {
                if (overlay.IsShown)
                    PutAway();
                else if (Shows("Special offers"))
                    Tap(Key.Escape);
                return State == ETypeCrossmenu.Crossmenu && !overlay.IsShown && Clickable(mode);
            }, 120),
                mode + " cannot be pressed: " + State + " " + string.Join(" | ", VisibleTexts()));
            Click(mode);
            Assert.True(RunUntil(() => State == screen, 30), mode + " led to " + State + ": " + string.Join(" | ", VisibleTexts()));
            Back();
        }
        // Each screen opened, or lesson put away, counts as its mode's lesson given: none is left to come.
        Assert.True(Progress.raceTutorial.showArenaTournament && Progress.raceTutorial.showEndlessTournament);
        Assert.False(CrossmenuController.OpenNewTournament(Quillo.Game.QuilloGame.Current, out var waiting), waiting + "'s lesson is still to come");
    }

    [Fact]
    public void The_offers_shown_on_arrival_wait_for_a_mode_lesson_come_on_the_main_panel_after_it_and_once_a_day()
    {
        var day = new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);
        StartGame(day);
        SkipTheFirstRace();
        // A player at the season's level, whose arena lesson is still to come.
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Progress.raceTutorial.showArenaTournament = false;
        Restart(day);
        WaitForScene(GameScenes.Crossmenu);
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>()!;
        Assert.True(RunUntil(() => overlay.IsShown, 300), "no arena lesson: " + string.Join(" | ", VisibleTexts()));
        // The lesson stays alone on screen well past the moment the offers would come.
        for (var i = 0; i < 10; i++)
        {
            Frames(30);
            Assert.False(Shows("Special offers"), "an offer opened over the lesson: " + string.Join(" | ", VisibleTexts()));
        }
        FollowTheLesson(overlay);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ArenaController, 60), "the lesson did not lead to the arena");
        Assert.False(Shows("Special offers"), "an offer opened over the arena");
        Back();
        Assert.True(RunUntil(() => Shows("Special offers"), 600), "the offers never came on the main panel: " + string.Join(" | ", VisibleTexts()));
        // The offers hold the keys: the arrows stay on their buttons, not on the dimmed panel behind, and Enter on
        // Next puts them away.
        var offers = EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>()!;
        var selected = () => EventSystem.current!.currentSelectedGameObject;
        foreach (var arrow in new[] { Key.DownArrow, Key.LeftArrow, Key.UpArrow, Key.RightArrow, Key.LeftArrow })
        {
            Tap(arrow);
            Assert.True(selected() != null && selected()!.transform.IsChildOf(offers._window!.transform), arrow + " left the offers for " + selected()?.name);
        }
        for (var taps = 0; taps < 4 && selected() != offers._btnClose!.gameObject; taps++)
            Tap(Key.LeftArrow);
        Assert.Same(offers._btnClose!.gameObject, selected());
        for (var round = 0; round < 6 && offers.IsActive; round++)
        {
            if (selected() != offers._btnClose.gameObject)
                for (var taps = 0; taps < 4 && selected() != offers._btnClose.gameObject; taps++)
                    Tap(Key.LeftArrow);
            Tap(Key.Enter);
            Frames(5);
        }
        Assert.False(offers.IsActive, "Enter on Next did not put the offers away");
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        // Once a day: started again the same day, the menu greets the player with no offers.
        Restart(day);
        WaitForScene(GameScenes.Crossmenu);
        for (var i = 0; i < 20; i++)
        {
            Frames(30);
            Assert.False(Shows("Special offers"), "the offers came again the same day: " + string.Join(" | ", VisibleTexts()));
        }
    }

    // The lesson's lines read with the keys, then what it points at pressed where it stands.
    private void FollowTheLesson(GUITutorialController overlay)
    {
        for (var i = 0; i < 6 && overlay._nextLabel?.text != "OK" && overlay._btnNextTutorialText is { gameObject.activeSelf: true }; i++)
            Tap(Key.Space);
        Assert.True(overlay.Highlighted.Count > 0, overlay.LastStep + " points at nothing");
        PressAt(overlay.Highlighted[0]);
        Frames(5);
    }

    // As ReachMenu, but the news the menu opens is left up.
    private void ReachMenuUnderTheNews()
    {
        StartGame();
        WaitForScene(GameScenes.LevelDesert);
        for (var i = 0; i < 20 && FindButton("SKIP TUTORIAL") == null; i++)
        {
            Frames(30);
            Tap(Key.Escape);
        }
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && GUINewsWindowController.IsLoaded, 1200),
            "no news over the menu: " + string.Join(" | ", VisibleTexts()));
        Frames(10);
    }

    [Fact]
    public void On_keys_the_panel_arrives_on_Career_the_leave_question_starts_on_Stay_takes_Enter_and_hands_the_focus_back_and_Enter_presses_like_Space()
    {
        // The first race was left with keys, so the panel comes with its first control selected.
        ReachMenu();
        var selected = () => EventSystem.current!.currentSelectedGameObject;
        Assert.True(RunUntil(() => selected() == FindButton("Career")?.gameObject, 60), "Career is not selected on arrival: " + selected()?.name);
        Tap(Key.DownArrow);
        Assert.Same(FindButton("Garage")!.gameObject, selected());
        Tap(Key.Escape);
        Assert.True(Shows("Leave the game?"));
        Assert.Same(FindButton("Stay")!.gameObject, selected());
        Tap(Key.Enter);
        Assert.False(Shows("Leave the game?"), "Enter did not answer the leave question");
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Same(FindButton("Garage")!.gameObject, selected());
        Tap(Key.Space);
        Frames(5);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        // Enter presses the highlighted button too.
        Tap(Key.Escape);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        SelectByArrows("Career");
        Tap(Key.Enter);
        Frames(5);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
    }

    [Fact]
    public void The_same_walk_by_keyboard_only()
    {
        ReachMenu();
        foreach (var (label, state, _) in Buttons)
        {
            SelectByArrows(label);
            Tap(Key.Space);
            Frames(5);
            Assert.True(State == state, $"{label} led to {State}, not {state}");
            AnswerFirstVisitLessons();
            Tap(Key.Escape);
            Frames(3);
            Assert.True(State == ETypeCrossmenu.Crossmenu, $"escape from {label} left the menu on {State}");
        }
        SelectByArrows("Arena");
        Tap(Key.Space);
        Assert.True(Shows("The arena opens at level 4"));
        Tap(Key.Escape);
        Assert.False(Shows("The arena opens at level 4"));
        // The upper bar's buttons name their keys, which open them from the panel.
        Assert.Equal("O", KeyOn("Options"));
        Assert.Equal("~", KeyOn("Shop"));
        Tap(Key.O);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Setting, State);
        Tap(Key.Escape);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Tap(Key.Backquote);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Shop, State);
        AnswerFirstVisitLessons();
        Tap(Key.Escape);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    // The key named on a button's plate.
    private static string? KeyOn(string label)
    {
        var button = FindButton(label);
        Assert.True(button != null, "no button " + label);
        return button!.GetComponent<KeyHint>() is { text.text: var key, plate.activeSelf: true } ? key : null;
    }

    [Fact]
    public void The_same_walk_by_gamepad_only()
    {
        ReachMenu();
        // A first gamepad brings up its button layout; the pad's accept puts it away.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120));
        PadTap(GamepadButton.West);
        Frames(3);
        Assert.False(Shows("Show this when a gamepad connects"));
        foreach (var (label, state, _) in Buttons)
        {
            SelectByPad(label);
            PadTap(GamepadButton.South);
            Frames(5);
            Assert.True(State == state, $"{label} led to {State}, not {state}");
            AnswerFirstVisitLessons(() => PadTap(GamepadButton.South), () => PadTap(GamepadButton.East));
            PadTap(GamepadButton.East);
            Frames(3);
            Assert.True(State == ETypeCrossmenu.Crossmenu, $"the pad's back from {label} left the menu on {State}");
        }
        // The upper bar's shortcuts, named on its buttons for the pad: north opens the shop, start the settings.
        Assert.Equal("Menu", KeyOn("Options"));
        Assert.Equal("Y", KeyOn("Shop"));
        PadTap(GamepadButton.North);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Shop, State);
        PadTap(GamepadButton.East);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        PadTap(GamepadButton.Start);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Setting, State);
        PadTap(GamepadButton.East);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    [Fact]
    public void A_days_login_reward_is_offered_claimed_once_and_offered_again_only_the_next_day()
    {
        var day = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        var shop = () => (ProgressCokies.ShopData.Money, ProgressCokies.ShopData.PremMoney);
        StartGame(day);
        SkipTheFirstRace();

        // The list of every day of the cycle, on the Achievements screen (it opens where a reward waits): the first
        // day's card waits with a claim, the pop-up names the reward, the claim pays it once.
        var before = shop();
        Click("Achievements");
        Assert.True(Shows("Day 1") && Shows("Day 7"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(1, ClaimButtons());
        Click("Claim");
        Assert.True(Shows("Your reward") && Shows("x200"), string.Join(" | ", VisibleTexts()));
        Click("Claim");
        Assert.Equal((before.Money + 200, before.PremMoney), shop());
        Assert.Equal(0, ClaimButtons());
        Assert.True(Shows("Claimed"));
        Back();
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        // Later the same day: nothing more to claim, also after a restart.
        Restart(day.AddHours(5));
        WaitForMenu();
        Click("Achievements");
        Assert.Equal(0, ClaimButtons());
        Assert.Equal((before.Money + 200, before.PremMoney), shop());

        // The next day: the second day's crystals, claimed by keyboard; the first stays claimed.
        Restart(day.AddDays(1));
        WaitForMenu();
        Click("Achievements");
        Assert.Equal(1, ClaimButtons());
        Assert.True(Progress.GetDailyReward(0).isClaim && !Progress.GetDailyReward(1).isClaim);
        var claim = FindButton("Claim")!;
        Assert.Contains("Day 2", claim.transform.parent!.gameObject.GetComponentsInChildren<Text>().Select(t => t.text));
        Click("Claim");
        Assert.True(Shows("Your reward"));
        Frames(3);
        Tap(Key.Space);
        Assert.Equal((before.Money + 200, before.PremMoney + 5), shop());
        Assert.Equal(0, ClaimButtons());
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Restart(day.AddDays(1).AddHours(2));
        WaitForMenu();
        Assert.True(Progress.GetDailyReward(1).isClaim);
        Assert.Equal((before.Money + 200, before.PremMoney + 5), shop());
    }

    [Fact]
    public void The_login_week_marks_the_day_to_claim_pays_it_once_and_offers_the_next_day_only_when_it_comes()
    {
        var day = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        var shop = () => (ProgressCokies.ShopData.Money, ProgressCokies.ShopData.PremMoney);
        var week = () => EngineObject.FindObjectOfType<Quillo.Features.Menu.RewardWeekController>()!;
        StartGame(day);
        SkipTheFirstRace();

        // Six days in a row and the seventh on its own tile; the first is today's, and Claim pays it once.
        var before = shop();
        Click("Daily rewards");
        Assert.Equal(ETypeCrossmenu.WeekReward, State);
        Assert.Equal(6, week().Items.Count(tile => tile.gameObject.activeInHierarchy));
        Assert.True(week().Items[0].ToClaim && !week().Items.Skip(1).Any(tile => tile.ToClaim) && !week()._itemSevenDay!.ToClaim,
            "the first day is not the one marked to claim");
        // The week's labels come on one a frame as the screen opens.
        Assert.True(RunUntil(() => Shows("Today's reward") && Shows("x200") && Shows("7"), 120), string.Join(" | ", VisibleTexts()));
        Click("Claim");
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Equal((before.Money + 200, before.PremMoney), shop());

        // The same day, also after a restart: the day is taken, nothing more to claim however often the screen opens.
        Click("Daily rewards");
        Assert.True(week().Items[0].Taken && !week().Items.Any(tile => tile.ToClaim), "the claimed day is not shown taken");
        Assert.Null(FindButton("Claim"));
        Assert.True(RunUntil(() => Shows("Come back tomorrow"), 120), string.Join(" | ", VisibleTexts()));
        Back();
        Restart(day.AddHours(5));
        WaitForMenu();
        Click("Daily rewards");
        Assert.Null(FindButton("Claim"));
        Assert.Equal((before.Money + 200, before.PremMoney), shop());
        Back();

        // The next day: the second day is marked, claimed by keyboard; the third waits for its own day.
        Restart(day.AddDays(1));
        WaitForMenu();
        Click("Daily rewards");
        Assert.True(week().Items[1].ToClaim && week().Items[0].Taken, "the second day is not the one to claim");
        SelectByArrows("Claim");
        Tap(Key.Space);
        Frames(5);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.Equal((before.Money + 200, before.PremMoney + 5), shop());
        Assert.True(Progress.GetDailyReward(0).isClaim && Progress.GetDailyReward(1).isClaim && !Progress.GetDailyReward(2).isClaim);
        Restart(day.AddDays(1).AddHours(2));
        WaitForMenu();
        Click("Daily rewards");
        Assert.Null(FindButton("Claim"));
        Assert.Equal((before.Money + 200, before.PremMoney + 5), shop());
    }

    private static int ClaimButtons()
    {
        var count = 0;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.gameObject.activeInHierarchy && button.interactable
                && button.GetComponentsInChildren<Text>().Any(t => t.text == "Claim"))
                count++;
        return count;
    }

    private void SkipTheFirstRace()
    {
        WaitForScene(GameScenes.LevelDesert);
        for (var i = 0; i < 20 && FindButton("SKIP TUTORIAL") == null; i++)
        {
            Frames(30);
            Tap(Key.Escape);
        }
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForMenu();
    }

    private void WaitForMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 2400);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Clickable("Career"), 600), "the menu never took a touch");
    }

    // The way back a mouse player takes: the upper bar's back, or the window's own back or close, else Escape.
    private void Back()
    {
        Frames(20);
        foreach (var label in new[] { "Back", "Close" })
        {
            if (!Clickable(label))
                continue;
            Click(label);
            Frames(3);
            return;
        }
        Tap(Key.Escape);
        Frames(3);
    }

    // Texts the game showed by their key: every "has no text" line logged since start-up.
    private List<string> Missing()
    {
        var missing = new List<string>();
        foreach (var line in LogLines(Quillo.Engine.Logging.LogLevel.Info))
            if (line.Contains("has no text", StringComparison.Ordinal))
                missing.Add(line);
        return missing;
    }

    [Fact]
    public void The_player_names_the_driver_and_picks_an_avatar_a_refused_name_says_why_and_both_are_kept()
    {
        ReachMenu();
        var typing = new ScriptedText();
        EventSystem.current!.textInput = typing;
        var given = ProgressCokies.NotResetData.playerNameAndIcon.Name;
        Assert.True(Shows(given), "the bar does not show the player's name: " + string.Join(" | ", VisibleTexts()));
        Click(given);
        Frames(5);
        Assert.True(Shows("Your driver"), string.Join(" | ", VisibleTexts()));
        var field = EngineObject.FindObjectOfType<InputField>()!;
        Assert.Equal(given, field.text);

        // Emptied, the name is refused with the reason; the window stays.
        Type(typing, field, null, given.Length);
        Click("Accept");
        Frames(5);
        Assert.True(Shows("Type a name first"), string.Join(" | ", VisibleTexts()));
        Click("OK");
        Assert.True(Shows("Your driver"));
        // A character the game does not take is refused too.
        Type(typing, field, "Ace!", 0);
        Click("Accept");
        Frames(5);
        Assert.True(Shows("cannot be used"), string.Join(" | ", VisibleTexts()));
        Tap(Key.Escape);
        Assert.True(Shows("Your driver"));
        // So is a name with a word the game does not take.
        Type(typing, field, "Shit", 4);
        Click("Accept");
        Frames(5);
        Assert.True(Shows("words that are not allowed") && !Shows("characters that cannot be used"), string.Join(" | ", VisibleTexts()));
        Click("OK");
        Assert.True(Shows("Your driver"));
        Assert.Equal(given, ProgressCokies.NotResetData.playerNameAndIcon.Name);

        // A good name and the third avatar: kept, and the bar shows them at once.
        Type(typing, field, "Ace_Driver", 4);
        var cells = new List<Quillo.Features.Menu.GUIPlayerAvatarItem>(EngineObject.FindObjectsOfType<Quillo.Features.Menu.GUIPlayerAvatarItem>());
        cells.RemoveAll(cell => !cell.gameObject.activeInHierarchy || cell.IsLock);
        cells.Sort((a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        Assert.True(cells.Count >= 3, "the window shows " + cells.Count + " avatars");
        var chosen = cells[2];
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(chosen.gameObject)));
        Frames(3);
        Assert.True(chosen.SelectedAvatar);
        Click("Accept");
        Frames(5);
        Assert.False(Shows("Your driver"));
        Assert.True(Shows("Ace_Driver"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(chosen.Id, ProgressCokies.NotResetData.playerNameAndIcon.idIcon);
        var bar = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIPlayerInfoButton>()!;
        Assert.Same(Quillo.Shared.Ui.Player.AvatarArt.For(Quillo.Game.QuilloGame.Current, chosen.Id), bar._avatar!.texture);

        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Assert.True(RunUntil(() => Shows("Ace_Driver"), 600), "after a restart the bar does not show the name: " + string.Join(" | ", VisibleTexts()));
        Assert.Equal(chosen.Id, ProgressCokies.NotResetData.playerNameAndIcon.idIcon);
    }

    // Into the name field as a player types: a click on it, Backspace for each of the characters to take away, the
    // new characters, and Enter.
    private void Type(ScriptedText typing, InputField field, string? text, int erase)
    {
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(field.gameObject)));
        Frames(2);
        Assert.True(field.isFocused, "the name field does not take the typing");
        for (var i = 0; i < erase; i++)
        {
            typing.Press(UiKey.Backspace);
            Frames(1);
        }
        if (text != null)
        {
            typing.Type(text);
            Frames(2);
        }
        typing.Press(UiKey.Enter);
        Frames(3);
        Assert.False(field.isFocused);
    }
}
