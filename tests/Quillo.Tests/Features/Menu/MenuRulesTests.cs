/*
 * Drives the menu with presses, keys, pad input and direct context changes, then checks which
 * state, window or lesson results. What the menu must find on opening, such as stars, lesson flags
 * or a race's request, is written before OpenMenu or LoadScene builds it. Frames or RunUntil then
 * lets the game loop act before the asserts read State, the Hub and the windows. Lesson tests
 * register a scene of their own whose builder turns the tutorial overlay on. Progress, contexts
 * and scene names are reached through shared statics, so the order of set-up, build and wait
 * matters in each test.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>What the menu refuses, where it lands on return from a race, and the keys and buttons of the pads.</summary>
public sealed class MenuRulesTests : MenuTest
{
    // A copy of the first chapter that asks for a level no new player has.
    private static SCRChapterItemConfig LockedChapter()
    {
        // The copy is built from the first chapter so that the map has real missions to draw,
        // while the shared config itself gets no level demand that other tests would meet.
        var first = SCRMainMissionConfig.Instance!.GetAllMainChapterConfigs[0];
        var locked = new SCRChapterItemConfig { idChapter = 7, needPlayLevel = 99 };
        // Each mission item is new and takes over only its id and level config; its other fields
        // keep their defaults.
        foreach (var mission in first.missions)
            locked.missions.Add(new SCRChapterItemConfig.ChapterMissionItem { idMission = mission.idMission, levelConfig = mission.levelConfig });
        return locked;
    }

    /// <summary>
    /// Tries two ways into a locked mission: a press on the point itself, and calls to the map's
    /// own methods that go round the point's button.
    /// </summary>
    [Fact]
    public void A_locked_mission_cannot_be_chosen_or_started()
    {
        OpenMenu();
        var ui = Contexts.ui;
        var locked = LockedChapter();
        // The chapter is selected before the state changes, because the map takes its chapter from
        // this selection when it opens.
        ui.ReplaceSelectedMainMissionChapter(locked.idChapter, locked);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ChapterMissions, true);
        Frames(3);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        Assert.True(map.ActiveWindow);
        var point = map.Points[0];
        Assert.True(point.LockMission);
        Assert.False(point.OpenMission);
        // The briefing must be shut beforehand, or the same check after the press would prove
        // nothing about the press.
        Assert.False(map.Briefing!.Active);

        // The press lands on the lock, which asks the menu to say why (the request lives one frame).
        var asked = 0;
        // Counting additions as they happen catches the request even though it is gone by the time
        // of the assert; a count of 1 also rules out asking twice.
        ui.GetGroup(UiMatcher.CrossmenuLockItem).OnEntityAdded += (_, _, _, _) => asked++;
        Click(point._missionPoint!._btnLock);
        Assert.False(point.Selection);
        Assert.False(map.Briefing.Active);
        Assert.Equal(1, asked);

        // These calls pass over the lock button, so the refusal has to come from the map's own
        // code. No mission in the global context means no race was prepared.
        map.ClickToMission(point.Config, point.Save!, point.Id);
        map.StartMission(point.Config, point.Save);
        Assert.False(Contexts.global.hasMissionAndSave);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
    }

    /// <summary>
    /// Presses the shut cards of the first chapter one by one and compares the hints they raise, in
    /// order, with the expected list.
    /// </summary>
    [Fact]
    public void A_shut_career_card_opens_nothing_and_asks_the_menu_to_say_why()
    {
        OpenMenu();
        Click(MenuButton(ETypeCrossmenu.MainMission));
        var career = Window<Quillo.Features.Career.CareerController>(ETypeCrossmenu.MainMission);
        var hints = new List<SCRRaceHelpConfig.ETypeHelp>();
        Contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem).OnEntityAdded += (_, entity, _, _) => hints.Add(((UiEntity)entity).crossmenuLockItem.type);

        // A new player has not finished the first chapter: its boss and its car stay shut.
        var car = career.Items.First(i => i.Type == SCRMainMissionConfig.ETypeChapter.carChapter);
        // A shut card is still shown on the screen; only what it opens is withheld.
        Assert.True(car.Active);
        foreach (var item in career.Items)
        {
            // Keeps only the boss and car cards of chapter 0. A card without a chapter config is
            // skipped too, since null compared with 0 counts as different.
            if (item.Type == SCRMainMissionConfig.ETypeChapter.careerChapter || item.ChapterConfig?.idChapter != 0)
                continue;
            Click(item._btn);
            // The hint's bubble goes with the next touch.
            Tap(Key.Escape);
        }

        Assert.Equal(ETypeCrossmenu.MainMission, State);
        Assert.False(career._bossWindow!.ActiveWindow);
        // The whole list is compared, so a missing hint, a second hint from one card or a changed
        // card order fails here.
        Assert.Equal(new[] { SCRRaceHelpConfig.ETypeHelp.BossLevelClose, SCRRaceHelpConfig.ETypeHelp.RewardChapterClose }, hints);
        Assert.False(Contexts.ui.hasSelectedMainMissionChapter);
    }

    /// <summary>
    /// The request a race may leave in the global context for the next menu; the test's switch
    /// turns each value into its context call.
    /// </summary>
    public enum Return
    {
        Nothing,
        ChapterMap,
        Career,
        ArenaList,
        SeasonEvents,
    }

    /// <summary>
    /// Each row pairs a race's request with the screen the menu must open. All rows start from an
    /// old window state equal to the expected screen, so a menu that skips opening because the
    /// state seems unchanged fails.
    /// </summary>
    [Theory]
    [InlineData(Return.Nothing, ETypeCrossmenu.Crossmenu)]
    [InlineData(Return.ChapterMap, ETypeCrossmenu.ChapterMissions)]
    [InlineData(Return.Career, ETypeCrossmenu.MainMission)]
    [InlineData(Return.ArenaList, ETypeCrossmenu.ArenaController)]
    [InlineData(Return.SeasonEvents, ETypeCrossmenu.Events)]
    public void Coming_back_from_a_race_opens_the_screen_the_race_asked_for(Return request, ETypeCrossmenu shown)
    {
        var global = Contexts.global;
        // The menu left for the race was showing that same screen.
        Contexts.ui.ReplaceCrossmenuWindow(shown, new Stack<ETypeCrossmenu>(), null);
        // Nothing matches no case, so no request is written and the menu must land on its main
        // panel.
        switch (request)
        {
            // This case and Career differ only in the first argument: true leads to the chapter's
            // map, false to the career screen.
            case Return.ChapterMap:
                global.ReplaceCrossmenuLoadMainMission(true, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
                break;
            case Return.Career:
                global.ReplaceCrossmenuLoadMainMission(false, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
                break;
            case Return.ArenaList:
                global.ReplaceCrossmenuLoadArenaMission(false, 0);
                break;
            case Return.SeasonEvents:
                global.ReplaceCrossmenuLoadSuperLevel(false, 0);
                break;
        }

        // The request is already in place here, so it is the menu's own start that has to answer
        // it.
        OpenMenu();
        Frames(3);

        // The state, the state the hub shows and the window are checked apart, so a state that
        // changes without its window coming up is caught.
        Assert.Equal(shown, State);
        Assert.Equal(shown, Hub.ShownState);
        Assert.True(Hub.GetWindow(shown)!.ActiveWindow);
        // The requests must be used up by the opening; one left behind would still be there for a
        // later menu to answer.
        Assert.False(global.hasCrossmenuLoadMainMission);
        Assert.False(global.hasCrossmenuLoadArenaMission);
        Assert.False(global.hasCrossmenuLoadSuperLevel);
        if (shown == ETypeCrossmenu.ChapterMissions)
            Assert.Equal(0, Window<GUIChapterMissionMapController>(shown).ChapterConfig!.idChapter);
    }

    /// <summary>
    /// Walks the enum itself, so a newly added state is checked without touching this test: it
    /// needs a window in the hub or an exception beside LvlUp.
    /// </summary>
    [Fact]
    public void Every_state_of_the_menu_has_its_window()
    {
        OpenMenu();
        // Gathering the states before asserting lets one failure list them all instead of stopping
        // at the first.
        var missing = new List<ETypeCrossmenu>();
        foreach (var state in Enum.GetValues<ETypeCrossmenu>())
            // The level-up is the hub's own pop-up over any screen, opened by a new level rather than by a state.
            if (!Hub.HasWindow(state) && state != ETypeCrossmenu.LvlUp)
                missing.Add(state);
        Assert.Empty(missing);
    }

    [Fact]
    public void A_menu_button_without_its_screen_leaves_the_menu_as_it_was()
    {
        OpenMenu();
        // Taking the shop's entry out of the hub's list makes a state that has a button but no
        // window, while the rest of the menu stays whole.
        Hub._modalWindow.RemoveAll(item => item.type == ETypeCrossmenu.Shop);
        Click(GUIUpperBar.Instance!._btnShop);
        Frames(3);

        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu).ActiveWindow);
        // The screen refused was not left on the way back.
        Assert.Empty(Contexts.ui.crossmenuWindow.PreviousWindows!);
    }

    [Fact]
    public void Arrows_move_the_selection_and_space_presses_it()
    {
        OpenMenu();
        var career = MenuButton(ETypeCrossmenu.MainMission)!;
        var events = EventSystem.current!;
        // The cap of 30 presses keeps a broken navigation from looping for ever; the Assert.Same
        // after it then reports the failure.
        for (var i = 0; i < 30 && events.currentSelectedGameObject != career.gameObject; i++)
            Tap(Key.DownArrow);
        Assert.Same(career.gameObject, events.currentSelectedGameObject);
        // Besides the right object being selected, the event system must know that keys brought it
        // there.
        Assert.True(events.selectedByNavigation);

        Tap(Key.Space);

        Assert.Equal(ETypeCrossmenu.MainMission, State);
    }

    [Fact]
    public void A_marker_follows_its_flag()
    {
        OpenMenu();
        // Relies on the first marker item being the one tied to the main mission flag; reordering
        // the items would break this test.
        var dot = EngineObject.FindObjectOfType<GUICrossmenuMarkerController>()!._items[0].go!;
        // The menu's checker owns the flags; here the flag is set by hand.
        EngineObject.FindObjectOfType<CrossmenuMenuCheckerController>()!.enabled = false;
        // Clears whatever the checker had set before it was switched off, so that the dot's
        // lighting can only come from the flag set below.
        Contexts.ui.isMainMissionActive = false;
        Frames(2);
        // The flag sits on an entity the test holds, so the same entity can later take it away.
        var flag = Contexts.ui.CreateEntity();

        flag.isMainMissionActive = true;
        Frames(2);
        Assert.True(dot.activeSelf);

        flag.isMainMissionActive = false;
        Frames(2);
        Assert.False(dot.activeSelf);
    }

    [Fact]
    public void A_marker_that_starts_after_its_flag_was_set_shows_it()
    {
        OpenMenu();
        // Left running, the checker could overwrite the two flags set by hand below.
        EngineObject.FindObjectOfType<CrossmenuMenuCheckerController>()!.enabled = false;
        // One flag on and one off, with frames run before the markers exist: the new controller
        // sees no change happen and has to read the flags as they stand.
        Contexts.ui.isMainMissionActive = true;
        Contexts.ui.isArenaActive = false;
        Frames(2);
        // As the menu's panel does when the menu comes back from a race on another screen: its dots start later.
        var markers = new SceneObject("Late markers").AddComponent<GUICrossmenuMarkerController>();
        var career = new SceneObject("Career dot");
        var arena = new SceneObject("Arena dot");
        // Both dots start dark, so the career dot can only be lit by the controller, and the arena
        // dot shows that an unset flag lights nothing.
        career.SetActive(false);
        arena.SetActive(false);
        // The items are added before the next frame runs, so the controller has them when it first
        // updates.
        markers._items.Add(new GUICrossmenuMarkerController.MarkerItem { marker = GUICrossmenuMarkerController.ETypeMarker.MainMission, go = career });
        markers._items.Add(new GUICrossmenuMarkerController.MarkerItem { marker = GUICrossmenuMarkerController.ETypeMarker.Arena, go = arena });
        Frames(2);

        Assert.True(career.activeSelf);
        Assert.False(arena.activeSelf);
    }

    [Fact]
    public void The_gallery_shows_the_mission_point_in_each_of_its_looks()
    {
        // The page is added before the gallery is built, then shown by name, so its points exist
        // when they are searched for.
        Quillo.Features.Menu.CrossmenuScene.AddGalleryPage();
        UiGallery.Build();
        UiGallery.ShowPage(Quillo.Features.Menu.CrossmenuScene.GalleryPage);
        Frames(2);

        var points = EngineObject.FindObjectsOfType<GUIMapPointBase>();
        Assert.Equal(5, points.Length);
        Assert.Contains(points, p => p.LockMission);
        Assert.Contains(points, p => p.Selection);
    }

    [Fact]
    public void Two_quick_rewards_fly_on_two_items_to_the_coin_counter()
    {
        OpenMenu();
        var flies = EngineObject.FindObjectOfType<GUIFlyXpMoneyPremController>()!;
        var ui = Contexts.ui;
        // A reward is asked for by an entity; the second follows two frames later, while the first
        // still flies, which forces a second item.
        ui.CreateEntity().AddCrossmenuAnimatedAddItem(GUIFlyXpMoneyPremController.ETypeAnimation.money, new System.Numerics.Vector3(900f, 300f, 0f));
        Frames(2);
        ui.CreateEntity().AddCrossmenuAnimatedAddItem(GUIFlyXpMoneyPremController.ETypeAnimation.money, new System.Numerics.Vector3(900f, 300f, 0f));
        Frames(2);

        Assert.Equal(2, flies._initedItems.Count);
        var first = flies._initedItems[0].item!;
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(GUIFlyXpMoneyPremController.PiecesPerFly, first._items.Count);

        // The pieces end at the counter and the fly stands idle, to be used again.
        Frames(120);
        // An inactive object marks a fly that is free again; the next request depends on it.
        Assert.False(first.gameObject.activeSelf);
        ui.CreateEntity().AddCrossmenuAnimatedAddItem(GUIFlyXpMoneyPremController.ETypeAnimation.money, System.Numerics.Vector3.Zero);
        Frames(2);
        // Three requests but still two items: the third took an idle one instead of adding to the
        // list.
        Assert.Equal(2, flies._initedItems.Count);
    }

    /// <summary>
    /// Lesson order is not simply level order. At 27 stars with the daily lesson shown, Arena is
    /// found; at 40 with the same flags, Endless is found although Arena is still unshown, so
    /// Endless goes before Arena once the level reaches it.
    /// </summary>
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(7, "", CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask)]
    [InlineData(27, "daily", CrossmenuBlockLevel.ETypeItemCrossmenu.Arena)]
    [InlineData(40, "daily", CrossmenuBlockLevel.ETypeItemCrossmenu.Endless)]
    [InlineData(91, "daily endless arena", CrossmenuBlockLevel.ETypeItemCrossmenu.Season)]
    [InlineData(91, "daily endless arena season", null)]
    public void A_new_mode_is_the_first_the_level_reaches_whose_tutorial_was_not_shown(int stars, string shown,
        CrossmenuBlockLevel.ETypeItemCrossmenu? expected)
    {
        var progress = ProgressCokies.ProgressData;
        progress.stars = stars;
        // Words in the row's text become flags: "daily endless arena" marks three lessons as shown
        // and leaves only the season's open.
        progress.raceTutorial.showDayliTournament = shown.Contains("daily");
        progress.raceTutorial.showEndlessTournament = shown.Contains("endless");
        progress.raceTutorial.showArenaTournament = shown.Contains("arena");
        progress.raceTutorial.showSeasonTutorial = shown.Contains("season");

        var found = CrossmenuController.OpenNewTournament(Quillo.Game.QuilloGame.Current, out var type);

        // The out value is compared only when a mode is expected; with a false result it carries
        // no meaning.
        Assert.Equal(expected.HasValue, found);
        if (expected.HasValue)
            Assert.Equal(expected.Value, type);
    }

    [Fact]
    public void With_the_tutorial_in_the_menu_the_screen_a_race_asked_for_opens_and_a_new_modes_lesson_waits_for_the_main_panel()
    {
        var progress = ProgressCokies.ProgressData;
        progress.stars = 7;
        // Seven stars make level 2, so a shown level of 2 leaves no level-up to announce over the
        // menu.
        progress.showLvl = 2;
        progress.raceTutorial.showCrossmenuCarrer = true;
        progress.raceTutorial.showDayliTournament = false;
        Contexts.global.ReplaceCrossmenuLoadMainMission(true, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        // The scene must be registered before it is loaded by name; its builder makes the usual
        // menu and turns on the tutorial overlay.
        Quillo.Engine.Scenes.SceneRegistry.Register("Test_Menu_With_Tutorial",
            static _ => Quillo.Features.Menu.CrossmenuScene.Build()._tutorialOverlay = true);
        Engine.Scenes.LoadScene("Test_Menu_With_Tutorial");
        Frames(3);

        // The race's chapter map opens, as the race asked; no lesson pulls the player elsewhere.
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        // The group is live, so the same variable is read again later for the current number of
        // lessons.
        var tutorials = Contexts.ui.GetGroup(UiMatcher.GUITutorial);
        Assert.Equal(0, tutorials.count);

        // On the main panel the new mode's lesson is given; done, its screen opens.
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        // Polls rather than waiting a fixed time, as the lesson comes some frames after the panel;
        // if none comes in 120 frames, the count assert fails.
        for (var i = 0; i < 120 && tutorials.count == 0; i++)
            Frames(1);
        Assert.Equal(1, tutorials.count);
        // Completion is reported by an entity, in place of the player's press on the overlay.
        Contexts.ui.CreateEntity().AddGUITutorialComplete(GUITutorialController.ETypeTutorial.Tournament);
        Frames(3);
        Assert.True(progress.raceTutorial.showDayliTournament);
        Assert.Equal(ETypeCrossmenu.DailyTournament, State);
    }

    // Two modes opened at once (a player who reached level 4 in one go): the first lesson's press opens its own
    // screen, and the second lesson waits for the main panel instead of taking that press for itself.
    [Fact]
    public void A_mode_lesson_ends_on_its_screen_and_the_next_new_modes_lesson_waits_for_the_main_panel()
    {
        var progress = ProgressCokies.ProgressData;
        // The array counts from zero, so index 3 holds the stars of level 4, matching the shown
        // level set next.
        progress.stars = ProgressCokies.Config.PlayerLevelStars[3];
        progress.showLvl = 4;
        progress.raceTutorial.showCrossmenuCarrer = true;
        progress.raceTutorial.showRankReward = true;
        progress.raceTutorial.showDayliTournament = false;
        progress.raceTutorial.showArenaTournament = false;
        Quillo.Engine.Scenes.SceneRegistry.Register("Test_Menu_Two_New_Modes",
            static _ => Quillo.Features.Menu.CrossmenuScene.Build()._tutorialOverlay = true);
        Engine.Scenes.LoadScene("Test_Menu_Two_New_Modes");
        var tutorials = Contexts.ui.GetGroup(UiMatcher.GUITutorial);
        // Fills a fresh list on each call, so every poll sees the lessons present at that moment.
        bool Lesson(GUITutorialController.ETypeTutorial type) => tutorials.GetEntities(new List<UiEntity>()).Any(e => e.gUITutorial.type == type);
        Assert.True(RunUntil(() => Lesson(GUITutorialController.ETypeTutorial.Tournament), 120), "no daily tournament lesson");
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>()!;
        // The lesson's entity can exist before its button is visible, so the press waits for the
        // button itself.
        Assert.True(RunUntil(() => overlay._btnClick!.gameObject.activeInHierarchy, 120), "the lesson offers no press");

        // The player presses the lit Daily tournament button.
        Click(overlay._btnClick);
        Frames(60);

        Assert.Equal(ETypeCrossmenu.DailyTournament, State);
        Assert.True(progress.raceTutorial.showDayliTournament);
        Assert.False(Lesson(GUITutorialController.ETypeTutorial.Arena), "the arena's lesson came over the daily tournaments");
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        // The flag for the arena was never set, so its lesson is still owed and must come once the
        // main panel is back.
        Assert.True(RunUntil(() => Lesson(GUITutorialController.ETypeTutorial.Arena), 60), "the arena's lesson never came on the main panel");
    }

    // Each new mode's lesson lights that mode's button on the main panel; pressing it ends the lesson on its screen.
    [Theory]
    [InlineData(7, "", GUITutorialController.ETypeTutorial.Tournament, ETypeCrossmenu.DailyTournament)]
    [InlineData(40, "daily", GUITutorialController.ETypeTutorial.Endless, ETypeCrossmenu.EndlessTournament)]
    [InlineData(91, "daily endless arena", GUITutorialController.ETypeTutorial.Season, ETypeCrossmenu.SeasonWindow)]
    public void Pressing_the_button_a_mode_lesson_names_opens_that_modes_screen(int stars, string shown,
        GUITutorialController.ETypeTutorial lesson, ETypeCrossmenu screen)
    {
        // A day of a running season, so the season's button has a screen to open.
        Engine.Clock = new ManualClock(new DateTime(2025, 3, 16, 12, 0, 0, DateTimeKind.Utc));
        var progress = ProgressCokies.ProgressData;
        progress.stars = stars;
        // Read after the stars are set, so the shown level equals the one they give and no
        // level-up covers the lesson.
        progress.showLvl = ProgressCokies.ProgressData.PlayerLvl;
        progress.raceTutorial.showCrossmenuCarrer = true;
        progress.raceTutorial.showRankReward = true;
        progress.raceTutorial.showDayliTournament = shown.Contains("daily");
        progress.raceTutorial.showEndlessTournament = shown.Contains("endless");
        // In the 40-star row this stays false as well, and the endless lesson is still expected
        // first.
        progress.raceTutorial.showArenaTournament = shown.Contains("arena");
        progress.raceTutorial.showSeasonTutorial = false;
        Quillo.Engine.Scenes.SceneRegistry.Register("Test_Menu_Mode_Lesson",
            static _ => Quillo.Features.Menu.CrossmenuScene.Build()._tutorialOverlay = true);
        Engine.Scenes.LoadScene("Test_Menu_Mode_Lesson");
        // Checked early so that a change in the season calendar fails with its own message instead
        // of as a missing lesson.
        Assert.True(Managers.SeasonsManager.IsSeasonAvailable, "no season runs on the test's day");
        var tutorials = Contexts.ui.GetGroup(UiMatcher.GUITutorial);
        Assert.True(RunUntil(() => tutorials.GetEntities(new List<UiEntity>()).Any(e => e.gUITutorial.type == lesson), 120), "no " + lesson + " lesson");
        var overlay = EngineObject.FindObjectOfType<GUITutorialController>()!;
        Assert.True(RunUntil(() => overlay._btnClick!.gameObject.activeInHierarchy, 120), "the lesson offers no press");

        Click(overlay._btnClick);

        // Waits for the screen instead of a fixed number of frames, and on failure names the state
        // the lesson really ended on.
        Assert.True(RunUntil(() => State == screen, 60), lesson + "'s lesson ended on " + State);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void A_mode_the_level_opened_is_pointed_out_once_the_main_panel_is_clear_and_only_once()
    {
        var progress = ProgressCokies.ProgressData;
        progress.stars = 7;
        // One below the level that seven stars give, which makes the menu announce a level-up on
        // opening.
        progress.showLvl = 1;
        progress.raceTutorial.showCrossmenuCarrer = true;
        progress.raceTutorial.showRankReward = true;
        progress.raceTutorial.showDayliTournament = false;
        Quillo.Engine.Scenes.SceneRegistry.Register("Test_Menu_Level_Up_With_Tutorial",
            static _ => Quillo.Features.Menu.CrossmenuScene.Build()._tutorialOverlay = true);
        Engine.Scenes.LoadScene("Test_Menu_Level_Up_With_Tutorial");
        var tutorials = Contexts.ui.GetGroup(UiMatcher.GUITutorial);
        Quillo.Features.Menu.GUILevelUp? levelUp = null;

        // The level-up is announced over the main panel: the new mode waits behind it, and on the rank rewards.
        Assert.True(RunUntil(() => (levelUp = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUILevelUp>()) is { ActiveWindow: true }, 60), "no level-up");
        // Waiting longer than needed gives a wrongly timed lesson the chance to appear; checking
        // at once would miss it.
        Frames(40);
        // Comparing a pair reports the state and the lesson count together when either is wrong.
        Assert.Equal((ETypeCrossmenu.Crossmenu, 0), (State, tutorials.count));
        levelUp!.CloseWindow();
        Frames(40);
        // Closing the level-up moves the menu to the rank rewards by itself, and the new mode must
        // go on waiting there.
        Assert.Equal((ETypeCrossmenu.RankReward, 0), (State, tutorials.count));

        // Back on the clear main panel the daily tournaments' step comes, once.
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Assert.True(RunUntil(() => tutorials.count > 0, 30), "no step on the clear main panel");
        Assert.Equal(GUITutorialController.ETypeTutorial.Tournament, tutorials.GetEntities(new List<UiEntity>())[0].gUITutorial.type);
        // Another 60 frames on the clear panel would let a repeated lesson raise the count to 2.
        Frames(60);
        Assert.Equal(1, tutorials.count);
    }

    [Fact]
    public void The_pad_moves_the_selection_with_its_cross_presses_with_south_and_goes_back_with_east()
    {
        // The pad is connected before the menu is built, so the menu has it from its first frame.
        Keys.ConnectGamepad(0, "Xbox Controller");
        OpenMenu();
        var career = MenuButton(ETypeCrossmenu.MainMission)!;
        var events = EventSystem.current!;
        for (var i = 0; i < 30 && events.currentSelectedGameObject != career.gameObject; i++)
            Push(GamepadButton.DpadDown);
        Assert.Same(career.gameObject, events.currentSelectedGameObject);

        Push(GamepadButton.South);
        Assert.Equal(ETypeCrossmenu.MainMission, State);

        Push(GamepadButton.East);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    /// <summary>
    /// One full push of a button on pad 0: a pause, the press, a frame for the menu to read it,
    /// then the release.
    /// </summary>
    private void Push(GamepadButton button)
    {
        Frames(20);
        Keys.Press(0, button);
        Frames(1);
        // Without the release the button would stay held, and the next push of the same button
        // would be no new press.
        Keys.Next.Gamepad(0).SetButton(button, false);
        Frames(2);
    }
}
