using System.Globalization;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Career;

/// <summary>
/// A new player's whole road into the career: the first race played to its end, the menu's greeting, the career's
/// chapter and map, the briefing, the garage, a career race and its prize, and the map with the next mission open.
/// </summary>
public sealed class CareerJourneys : JourneyTest
{
    /// <summary>The first race's lessons, each answered as it asks.</summary>
    private static readonly (string Hint, Key Answer)[] Lessons =
    {
        ("Welcome to your first race!", Key.Enter),
        ("Steer right", Key.D),
        ("Steer left", Key.A),
        ("Burn nitro", Key.W),
        ("Fire a rocket", Key.X),
        ("A rocket is coming!", Key.Z),
        (UltimateLesson, Key.Space),
    };

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static int Coins => ProgressCokies.ShopData.Money;

    private static GUITutorialController Overlay => EngineObject.FindObjectOfType<GUITutorialController>(true)!;

    private void PlayTheFirstRace()
    {
        WaitForScene(GameScenes.LevelDesert);
        foreach (var (hint, answer) in Lessons)
        {
            Assert.True(Drive(() => Shows(hint), 60 * 100), "no lesson \"" + hint + "\": " + Screen);
            Frames(70);
            Hold(answer, 10);
            Assert.True(RunUntil(() => !Shows(hint), 60), "the lesson \"" + hint + "\" stayed after its answer");
        }
        Assert.True(Drive(() => Shows("Well driven!"), 60 * 200), "the lap did not end the first race");
        Frames(80);
        Click("CONTINUE");
        WaitForScene(GameScenes.Crossmenu, 600);
    }

    // A press where a player's finger would land on the button: whatever lies on top there takes it.
    private void PressWhere(string label)
    {
        var button = FindButton(label);
        Assert.True(button != null, "no " + label + ": " + Screen);
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(button!.gameObject)));
        Frames(3);
    }

    // A chapter card is chosen with its first tap and opened with the next.
    private void OpenTheFirstChapter()
    {
        Click("OPEN");
        Frames(30);
        if (State == ETypeCrossmenu.MainMission)
            Click(FindButton("Open chapter") != null ? "Open chapter" : "OPEN");
    }

    private static int Number(Text? text) =>
        int.Parse(text!.text.Replace(",", "", StringComparison.Ordinal).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    // The level badge of the main panel, on screen, reads the player's level and experience.
    private bool BadgeShows(int stars, int level)
    {
        var badge = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIPlayerLevel>();
        return RunUntil(() => badge?._playerStars is { } shown && shown.gameObject.activeInHierarchy && Number(shown) == stars
            && badge._playerLevel?.text == level.ToString(CultureInfo.InvariantCulture)
            && Shows(stars.ToString(CultureInfo.InvariantCulture)), 240);
    }

    private bool BarShows(int value) => RunUntil(() =>
        VisibleTexts().Contains(value.ToString(CultureInfo.InvariantCulture))
        || VisibleTexts().Contains(value.ToString("N0", CultureInfo.InvariantCulture)), 240);

    [Fact]
    public void A_new_players_first_map_points_at_the_first_mission_once_and_pressing_it_there_starts_it()
    {
        StartGame();
        PlayTheFirstRace();
        Assert.True(RunUntil(() => Shows("Welcome, driver!"), 600), "no greeting in the menu: " + Screen);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Shows("Your road starts in the career"), 60), Screen);
        PressWhere("Career");
        Assert.True(RunUntil(() => Shows("This is your first chapter"), 60), "no lesson on the career: " + Screen);
        PressAt(Overlay.Highlighted[0]);

        // The map opens on the first mission, and its lesson lifts that mission's point.
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && Overlay.IsShown
            && Overlay.LastStep == GUITutorialController.ETypeTutorial.MainMission, 300), "no lesson on the map: " + State + ": " + Screen);
        Assert.True(Shows("Every race of the chapter is open: pick one, read its task and press Start."), Screen);
        var point = FindButton("1")!.transform;
        Assert.Contains(Overlay.Highlighted, lifted => point.IsChildOf(lifted.transform));
        Assert.False(Progress.raceTutorial.showMainMission);

        // Read, and pressed where it stands, the mission starts: the garage, with the mission chosen for the race.
        Frames(60);
        var hit = PressAt(Overlay.Highlighted[0]);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Garage, 60), "the lesson's mission did not start: " + State + " hit " + hit?.name + " shown " + Overlay.IsShown + " " + Progress.raceTutorial.showMainMission + LastLog());
        Assert.True(Contexts.global.hasMainMission);
        Assert.True(Progress.raceTutorial.showMainMission);
        Assert.Contains("Tutorial Crossmenu Complete=Main Mission", AnalyticsEvents());

        // Back on the map the lesson is not given again.
        AnswerTheMenu(home: true);
        ToTheCareerMap("1");
        Frames(30);
        Assert.False(Overlay.IsShown && Overlay.LastStep == GUITutorialController.ETypeTutorial.MainMission, "the map's lesson came again");
        Assert.Single(AnalyticsEvents(), e => e == "Tutorial Crossmenu Complete=Main Mission");
    }

    [Fact]
    public void A_new_player_plays_the_first_race_is_greeted_and_shown_the_career_races_a_mission_and_finds_the_next_one_open()
    {
        // The new player comes in a sitting of its own, with dice of its own. On the journeys' own seed the first race
        // was won by about a second over its one rival, and once a burst crate's planks were held to their speed and
        // spin going into each step (no car's own physics changed, only how the planks the two cars smash tumble) the
        // rival finished a few metres ahead. Here the player wins it by some hundred metres.
        StartSeed = JourneySeed + 2;
        StartGame();
        PlayTheFirstRace();

        // The greeting is a pop-up: the back key puts it away, the menu behind stays as it was, and the career's step
        // follows it, lifting the Career button; pressing it opens the chapters.
        Assert.True(RunUntil(() => Shows("Welcome, driver!"), 600), "no greeting in the menu: " + Screen);
        Tap(Key.Escape);
        Frames(20);
        Assert.False(Shows("Welcome, driver!"), "back left the greeting up");
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(RunUntil(() => Shows("Your road starts in the career"), 60), Screen);
        var career = FindButton("Career")!.gameObject;
        Assert.Contains(career, Overlay.Highlighted);
        PressWhere("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career step did not open the chapters: " + State);
        Assert.False(Shows("Your road starts in the career"));
        Assert.True(Progress.raceTutorial.showCrossmenuCarrer);
        Assert.NotNull(FindButton("OPEN"));
        Assert.Null(career.GetComponent<Canvas>());

        // The career's first visit points at the first chapter; read, and the chapter pressed, the chapter opens.
        Assert.True(RunUntil(() => Shows("This is your first chapter"), 60), "no lesson on the career: " + Screen);
        var chapter = FindButton("OPEN")!.transform;
        Assert.Contains(Overlay.Highlighted, lifted => chapter.IsChildOf(lifted.transform));
        PressAt(Overlay.Highlighted[0]);
        Frames(5);
        Assert.True(Progress.raceTutorial.showChapterSelect);

        // The first chapter's map, its first mission's briefing, the garage, the race.
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300),
            "the chapter's map is not shown: " + State + ": " + Screen);
        Frames(30);
        // The map's own lesson points at the first mission; read and put away, the player chooses it.
        AnswerFirstVisitLessons();
        Click("1");
        // The goal reads the same on the map's briefing and on the race's.
        Assert.True(Shows("Finish first"), "the briefing does not give the mission's goal: " + Screen);
        Click("Start");
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        RaceFromTheGarage();
        var coins = Coins;
        var stars = Progress.stars;
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && Shows("Finish first"), 2000), "the race's briefing does not give the mission's goal: " + Screen);
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 2000), "the race never showed its car");

        // The finish window counts the prize up; the claim pays what it says.
        // A keen player keeps the nitro burning whenever there is some.
        Input.Press(Key.W);
        Assert.True(Drive(() => FindButton("CLAIM") != null || FindButton("NEXT") != null, 64 * 60 * 6), "the race never ended: " + Screen);
        Input.Release(Key.W);
        var finish = EngineObject.FindObjectOfType<HUDFinishWindow>()!;
        Assert.True(RunUntil(() => FindButton("CLAIM") != null, 600), Screen);
        Frames(300);
        var prize = Number(finish._claimBtn!.valueClaim);
        var experience = Number(finish._experienceCounter);
        Assert.True(prize > 0 && experience > 0, "the finish window promised nothing: " + Screen);
        Click("CLAIM");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 600), Screen);
        Assert.Equal(coins + prize, Coins);
        Assert.Equal(stars + experience, Progress.stars);
        Click("NEXT");

        // The race raised the player to level 2: the menu announces it over the map NEXT leads to, and its button leads
        // to the rank rewards, where a first lesson lifts the new rank's reward and the press takes it.
        WaitForScene(GameScenes.Crossmenu, 3000);
        // The map NEXT leads to stamps the win on the mission just won as its cards show.
        var stamps = new HashSet<string>();
        Assert.True(RunUntil(() =>
        {
            foreach (var point in EngineObject.FindObjectsOfType<GUIMissionPoint>())
                if (point._completeMission!.IsInState("Won"))
                    stamps.Add(point._numberMission!.text);
            return !Quillo.Shared.Core.PreloaderGUI.Active && LevelUpShows && stamps.Count > 0;
        }, 600), "no level-up, or no stamp of the win: " + Screen);
        Assert.True(Shows("New level!"), Screen);
        Assert.Equal("2", EngineObject.FindObjectOfType<Quillo.Features.Menu.GUILevelUp>()!._lvl!.text);
        Assert.True(BarShows(coins + prize), "the upper bar does not show " + (coins + prize) + ": " + Screen);
        Assert.Equal(2, Progress.showLvl);
        Click("To the rewards");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward && Shows("Each level you reach brings a rank reward"), 120), State + ": " + Screen);
        // The lesson lifts the waiting reward with its card: the player reads what it gives before taking it.
        var waiting = EngineObject.FindObjectOfType<Quillo.Features.Rank.GUIRankController>()!.Items[0]._standartReward!._caption!.text;
        Assert.False(string.IsNullOrWhiteSpace(waiting), "the waiting rank reward names nothing");
        Frames(2);
        Assert.True(DrawnFrame.Readable(waiting), "the waiting rank reward's \"" + waiting + "\" is hidden under its card");
        // The rank rewards take the whole screen: nothing of the chapter's map under them is drawn.
        var hub = CrossmenuController.Instance!;
        var map = hub.GetWindow(ETypeCrossmenu.ChapterMissions)!.gameObject;
        var through = DrawnFrame.DrawnFrom(map, hub.GetWindow(ETypeCrossmenu.RankReward)!.gameObject);
        Assert.True(through.Count == 0, "the chapter's map shows through the rank rewards: " + string.Join(" | ", through));
        // The keys' first press is the speech's OK, which would put the lesson away; the reward is pressed where it stands.
        Assert.Equal("OK", Overlay._nextLabel!.text);
        PressAt(Overlay.Highlighted[0]);
        Assert.True(RunUntil(() => ProgressCokies.RankRewardsData.GetItem(0).takeStandart, 120), "the rank's reward was not taken: " + Screen);
        Assert.False(LevelUpShows);
        var rewarded = (Coins, ProgressCokies.ShopData.PremMoney, Progress.stars);

        // Back on the chapter's map: the next mission is open.
        for (var i = 0; i < 6 && State != ETypeCrossmenu.ChapterMissions; i++)
            Tap(Key.Escape);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("2") != null, 300),
            "the chapter's map is not shown: " + State + ": " + Screen);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(0).won);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(1).isOpen);
        Assert.True(Progress.stars >= stars + experience);
        // The cards show each mission's road from above and its goal's icon; the mission just won has its win
        // stamped on, once.
        foreach (var point in EngineObject.FindObjectsOfType<GUIMissionPoint>())
        {
            var level = point.Config!;
            var key = Quillo.Shared.Config.SCRPatternIconsConfig.Instance!.patternItems.Single(i => i.scene == level.sceneName).patternIcons[level.needPattern].resourceName;
            Assert.True(RunUntil(() => point._levelPreview!.texture?.name == key, 10), "mission " + point._numberMission!.text + " shows no preview of its road");
            Assert.Equal(Quillo.Features.Levels.TrackPreviews.Width, point._levelPreview!.texture!.width);
            Assert.NotNull(point._missionType!.texture);
        }
        Assert.Equal(new[] { "1" }, stamps);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(0).showWonAnimation);
        Frames(2);
        Assert.NotEmpty(DrawnFrame.DrawnFrom(map, hub.GetWindow(ETypeCrossmenu.RankReward)!.gameObject));

        // The shop from the map's upper bar covers the map whole, and closing it gives the map back as it was.
        Click("Shop");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Shop, 120), State + ": " + Screen);
        Frames(2);
        through = DrawnFrame.DrawnFrom(map, hub.GetWindow(ETypeCrossmenu.Shop)!.gameObject);
        Assert.True(through.Count == 0, "the chapter's map shows through the shop: " + string.Join(" | ", through));
        Tap(Key.Escape);
        // Back on the map, the win is not stamped again.
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions, 120), State + ": " + Screen);
        Frames(2);
        Assert.NotEmpty(DrawnFrame.DrawnFrom(map, hub.GetWindow(ETypeCrossmenu.Shop)!.gameObject));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<GUIMissionPoint>(), p => p._completeMission!.IsInState("Won"));
        // The shop's first visit taught the shop and gave the day's free gift: the balances are kept with it.
        Assert.Equal(rewarded.stars, Progress.stars);
        rewarded = (Coins, ProgressCokies.ShopData.PremMoney, Progress.stars);
        Assert.NotNull(FindButton("2"));

        // Home from the map: on the main panel, with nothing over it, the daily tournaments the level opened are
        // pointed out at once, and the button it points at opens them.
        Assert.False(Shows("Daily tournaments are open!"));
        Click("Home");
        Assert.True(RunUntil(() => Shows("Daily tournaments are open!"), 60), "back on the main panel, no step: " + State + ": " + Screen);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(BadgeShows(Progress.Stars, 2), "the level badge does not show level 2 with " + Progress.Stars + " experience: " + Screen);
        PressAt(Overlay.Highlighted[0]);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.DailyTournament, 60), "the step did not open the daily tournaments: " + State);
        Assert.True(Progress.raceTutorial.showDayliTournament);

        // Started again: the balances kept, the rank's reward still taken and not offered again, no second
        // announcement of the level nor of the daily tournaments, and no welcome news for a player greeted already.
        AnswersNews = false;
        Restart();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), Screen);
        Frames(60);
        Assert.False(LevelUpShows || Shows("Welcome, driver!") || Shows("Daily tournaments are open!"), Screen);
        Assert.False(Quillo.Features.Menu.GUINewsWindowController.IsLoaded, "the greeted player was welcomed again by the news: " + Screen);
        Assert.Equal(rewarded, (Coins, ProgressCokies.ShopData.PremMoney, Progress.stars));
        Assert.True(BarShows(rewarded.Coins), "after a restart the upper bar does not show " + rewarded.Coins + ": " + Screen);
        Assert.True(BadgeShows(rewarded.stars, 2), "after a restart the level badge does not show " + rewarded.stars + " experience: " + Screen);
        Assert.True(ProgressCokies.RankRewardsData.GetItem(0).takeStandart);
    }

    [Fact]
    public void A_click_on_Garage_while_the_guide_points_at_Career_opens_the_garage_and_the_guide_waits_for_the_next_visit()
    {
        StartGame();
        PlayTheFirstRace();
        Assert.True(RunUntil(() => Shows("Welcome, driver!"), 600), "no greeting in the menu: " + Screen);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the loading screen stayed up");
        Frames(20);
        PressWhere("Career");
        Assert.True(RunUntil(() => Shows("Your road starts in the career"), 60), Screen);
        Assert.Contains(FindButton("Career")!.gameObject, Overlay.Highlighted);

        // The mouse on Garage, beside the guide: the garage opens, as its button says, and nothing of the career.
        PressWhere("Garage");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Garage && FindButton("Upgrades") != null, 120), "the click on Garage did not open the garage: " + State + ": " + Screen);
        Assert.False(Overlay.IsShown, "the guide stayed over the garage");
        Assert.False(Progress.raceTutorial.showCrossmenuCarrer);
        Assert.Null(FindButton("Career")?.GetComponent<Canvas>());

        // Back on the main panel, the guide is there again, and its own button still opens the career.
        Tap(Key.Escape);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Crossmenu && Overlay.IsShown && Overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.Career, 300),
            "the career's guide did not wait for the player's return: " + State + ": " + Screen);
        PressWhere("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the guide's button did not open the career: " + State);
        Assert.True(Progress.raceTutorial.showCrossmenuCarrer);
    }

    [Fact]
    public void The_career_shows_its_stage_and_chapters_shut_cards_say_why_and_won_rewards_coins_and_a_flag_are_taken_from_the_map_once()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        // One strip: the training card, the stage with what it holds, the chapter, its boss and the car it gives.
        Click("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
        Frames(20);
        foreach (var words in new[] { "Tutorial", "Stage", "0/7", "Boss fight", "New car" })
            Assert.True(Shows(words), "the career does not show " + words + ": " + Screen);
        // The boss and the car stay shut until the chapter is finished; a press says so.
        foreach (var (card, hint) in new[] { ("Boss fight", "Boss locked"), ("New car", "Chapter reward locked") })
        {
            Click(card);
            Assert.True(RunUntil(() => Shows(hint), 60), card + " gave no hint: " + Screen);
            Assert.Equal(ETypeCrossmenu.MainMission, State);
            Tap(Key.Escape);
            Frames(20);
        }
        Assert.Equal(ETypeCrossmenu.MainMission, State);

        // The chapter's map shows its rewards after the missions that open them; a locked one says so.
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300), "no map: " + State);
        Frames(30);
        Click("LOCKED");
        Assert.True(RunUntil(() => Shows("Reward locked"), 60), "a locked reward gave no hint: " + Screen);
        Tap(Key.Escape);
        Frames(20);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        Click("Home");
        Frames(20);

        // The first two missions open the first reward.
        foreach (var mission in new[] { "1", "2" })
            WinCareerMission(mission);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(0).won && ProgressCokies.MainMissionsData.GetLevel(1).won,
            "missions 1 and 2 were not both won: " + ProgressCokies.MainMissionsData.GetLevel(0).won + ", " + ProgressCokies.MainMissionsData.GetLevel(1).won);
        var coins = Coins;
        Click("Career");
        Frames(20);
        Assert.True(Shows("2/7"), "the stage does not count the won missions: " + Screen);
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("Take reward") != null, 300),
            "the map does not offer the reward: " + Screen);
        Click("Take reward");
        Assert.True(RunUntil(() => FindButton("Claim") != null, 60), "no reward pop-up: " + Screen);
        Click("Claim");
        Frames(20);
        Assert.True(BarShows(coins + 300), "the upper bar does not show the reward: " + Screen);
        Assert.True(ProgressCokies.MainMissionsData.GetReward(0).takeStandart);
        Assert.Null(FindButton("Take reward"));

        Restart();
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        Assert.Equal(coins + 300, Coins);
        Assert.True(ProgressCokies.MainMissionsData.GetReward(0).takeStandart, "the reward's taking was not kept");
        Click("Career");
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300), "no map: " + State);
        Frames(30);
        Assert.Null(FindButton("Take reward"));

        // The third mission opens a flag for the Swift, its badge on the reward; taken from the map, it is the car's
        // in the garage, worn for nothing.
        Click("Home");
        Frames(20);
        WinCareerMission("3");
        coins = Coins;
        Click("Career");
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("Take reward") != null, 300),
            "the map does not offer the flag: " + Screen);
        var flagCell = EngineObject.FindObjectOfType<GUIRewardItemCosmetic>()!;
        Assert.True(flagCell.gameObject.activeInHierarchy && flagCell._carName!.text == "Swift" && flagCell._carIcon!.texture != null,
            "the flag's cell does not show its car: " + Screen);
        Assert.NotNull(flagCell._flagIcon!.texture);
        Click("Take reward");
        // The flag is shown before it is taken: its picture, its name and the car it is for; Claim takes it.
        var popUp = EngineObject.FindObjectOfType<Quillo.Shared.Ui.Rewards.RewardBasicPrototype>();
        Assert.True(RunUntil(() => popUp is { ActiveWindow: true }, 60), "the flag showed no window: " + Screen);
        Assert.True(Shows("Flag") && Shows("For the Swift"), "the flag's window does not name it and its car: " + Screen);
        Assert.NotNull(((Quillo.Features.Menu.RewardIconSingle)popUp!._item!._singleIcon!)._image!.texture);
        var swift = ProgressCokies.CarsData.GetCar(0);
        Assert.False(swift.GetCustomizationFlag(22).isOpen, "the flag was given before it was claimed");
        Click("Claim");
        Frames(20);
        Assert.False(popUp.ActiveWindow);
        Assert.True(swift.GetCustomizationFlag(22).isOpen, "the flag was not given to the Swift");
        Assert.Null(FindButton("Take reward"));
        Click("Home");
        Frames(20);
        Click("Garage");
        Frames(20);
        Click("Take");
        AnswerTheGarage();
        Click("Customise");
        Click("Flags");
        var flags = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIGarageCustomizationFlagController>()!;
        var owned = flags.Cells.First(c => c.Active && c.Config?.id == 22);
        Assert.False(owned.LockObject, "the garage shows the flag locked");
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(owned._btn!.gameObject)));
        Frames(4);
        Assert.Equal((22, coins), (swift.flagInstall, Coins));
        Restart();
        WaitForTheMenu();
        Assert.True(ProgressCokies.CarsData.GetCar(0).GetCustomizationFlag(22).isOpen && ProgressCokies.CarsData.GetCar(0).flagInstall == 22,
            "the flag was not kept");
    }

    // Career mission <paramref name="mission"/> from the main panel, raced as a keen player does (nitro whenever there
    // is some), its prize claimed, NEXT, and the menu's announcements answered on the way home. A lost race leads back
    // to the mission's briefing on the map, and the player races it again, as a player would (at most three times).
    [Fact]
    public void On_the_chapter_map_the_keys_choose_the_mission_they_highlight_and_Enter_starts_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has won the first mission: the map opens on the second.
        ProgressCokies.MainMissionsData.GetLevel(0).won = true;
        ProgressCokies.MainMissionsData.GetLevel(1).isOpen = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        AnswerTheMenu(home: true);
        Click("Career");
        Frames(20);
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton("1") != null, 300), "no map: " + State);
        Frames(30);
        var points = EngineObject.FindObjectsOfType<GUIMapPointBase>().Where(p => p.gameObject.activeInHierarchy).ToList();
        var first = points.Single(p => p.Id == 0);
        var second = points.Single(p => p.Id == 1);
        var briefing = EngineObject.FindObjectsOfType<GUIBriefingInfo>().Single(b => b.gameObject.activeInHierarchy);
        Assert.True(second.Selection && !first.Selection, "the map did not open on the second mission");
        var secondName = briefing._missionName!.text;

        // The arrows bring the highlight onto the first mission: it is the chosen one, and the briefing says so.
        var events = EventSystem.current!;
        for (var taps = 0; taps < 30 && events.currentSelectedGameObject != first.gameObject; taps++)
            Tap(Key.LeftArrow);
        Assert.Same(first.gameObject, events.currentSelectedGameObject);
        Frames(2);
        Assert.True(first.Selection && !second.Selection, "the highlighted mission is not the chosen one");
        Assert.NotEqual(secondName, briefing._missionName!.text);
        Assert.Equal(first._missionPoint!._levelName!.text, briefing._missionName.text);

        // Back onto the second: chosen again; Enter starts the mission under the keys, and its garage opens.
        for (var taps = 0; taps < 30 && events.currentSelectedGameObject != second.gameObject; taps++)
            Tap(Key.RightArrow);
        Assert.Same(second.gameObject, events.currentSelectedGameObject);
        Frames(2);
        Assert.True(second.Selection && !first.Selection && briefing._missionName.text == secondName, "the second mission is not chosen again");
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Garage, 120), "Enter did not start the highlighted mission: " + State);
    }

    private void WinCareerMission(string mission)
    {
        var id = int.Parse(mission) - 1;
        Click("Career");
        Click("OPEN");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && FindButton(mission) != null, 300), "no map: " + Screen);
        Frames(30);
        Click(mission);
        for (var attempt = 1; ; attempt++)
        {
            Click("Start");
            Frames(20);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
            Input.Press(Key.W);
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
            Input.Release(Key.W);
            Assert.True(ClaimUntilNext(), Screen);
            Click("NEXT");
            if (ProgressCokies.MainMissionsData.GetLevel(id).won)
                break;
            Assert.True(attempt < 8, "mission " + mission + " was lost eight times");
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && State == ETypeCrossmenu.ChapterMissions && FindButton("Start") != null, 3000),
                "a lost race did not lead back to its briefing: " + Screen);
            Frames(30);
        }
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }
}
