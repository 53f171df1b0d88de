using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Logging;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player's session: the game started exactly as the desktop host starts it headless, on a data folder of its
/// own that begins empty, played only through the keyboard, the mouse and the pad. <see cref="Restart"/> quits and
/// starts again on the same folder, as a player closing and opening the game would. An exception thrown in a frame
/// fails the journey.
/// </summary>
public abstract class JourneyTest : IDisposable
{
    /// <summary>The frame length of the headless desktop host.</summary>
    protected const float Frame = 1f / 60f;

    /// <summary>Frames a tap waits before it presses: back presses closer together than the back stack allows are ignored.</summary>
    private const int TapSpacing = 20;

    protected JourneyTest()
    {
        DataFolder = Directory.CreateTempSubdirectory("quillo-journey-").FullName;
    }

    /// <summary>Where this journey's saves, preferences and logs live.</summary>
    protected string DataFolder { get; }

    /// <summary>The game's data files the journey plays on; null for the ones shipped beside the game.</summary>
    protected virtual string? ResourcesFolder => null;

    protected GameEngine Engine => _engine ?? throw new InvalidOperationException("the game has not been started");

    /// <summary>The keyboard, mouse and pads the journey plays with.</summary>
    protected ScriptedInputBackend Input { get; private set; } = new();

    /// <summary>What the game logged since it was last started.</summary>
    protected MemoryLogSink Sink { get; private set; } = new();

    /// <summary>The clock of a journey started with a date; null when the game runs on the real clock.</summary>
    protected ManualClock? Clock { get; private set; }

    protected static global::Contexts Contexts => global::Contexts.sharedInstance;

    /// <summary>The stored progress as the running game holds it.</summary>
    protected static ProgressCokies.Progress Progress => ProgressCokies.ProgressData;

    /// <summary>The name of the scene on screen (the last one loaded on its own).</summary>
    protected static string SceneName => Quillo.Engine.Scenes.SceneManager.GetActiveScene().name;

    private GameEngine? _engine;

    /// <summary>The seed of the game's shared random source at every start of a journey's game.</summary>
    protected const int JourneySeed = 20261230;

    /// <summary>The seed the next start of the game takes; a journey that stands for another sitting sets its own.</summary>
    protected int StartSeed { get; set; } = JourneySeed;

    /// <summary>
    /// Starts the game on the journey's data folder and opens the splash screen. With <paramref name="now"/> the
    /// game's clock is a manual one set to that moment (UTC); <see cref="Clock"/> moves it.
    /// </summary>
    protected void StartGame(DateTime? now = null)
    {
        if (_engine != null)
            throw new InvalidOperationException("the game is already running; Restart quits it first");
        if (now is { } moment)
            Clock = new ManualClock(DateTime.SpecifyKind(moment, DateTimeKind.Utc));
        Input = new ScriptedInputBackend();
        Sink = new MemoryLogSink();
        var engine = new GameEngine(new EngineOptions
        {
            DataPath = DataFolder,
            ResourcesPath = ResourcesFolder,
            RethrowExceptions = true,
            LogToConsole = false,
            Clock = Clock,
        });
        engine.Log.AddSink(Sink);
        // A new engine is a new game with nothing of an earlier run. Its dice are seeded (the race's, the sounds', the
        // menu's chest prizes, boosters and wheel), so a journey plays the same game every run, as the desktop host's
        // --seed does. A journey may reseed after starting.
        Quillo.Shared.Platform.GameDice.Reseed(StartSeed);
        InstallDevices(engine);
        _engine = engine;
        GameStartup.Start(engine, GameServices.ForDesktop(engine), restDuringSplash: true);
        engine.Scenes.LoadScene(GameScenes.Splash);
    }

    /// <summary>The headless host's devices, with the journey's hands on the input; a journey that takes pictures draws for real.</summary>
    protected virtual void InstallDevices(GameEngine engine)
    {
        InputModule.Install(engine, Input);
        AudioModule.Install(engine, new NullAudioBackend());
        engine.AddModule(new RenderModule(new NullRenderBackend()));
        engine.AddModule(new UiModule(new NullUiBackend()));
    }

    /// <summary>Quits the game as closing its window does (the progress is saved) and starts it again on the same folder.</summary>
    protected void Restart(DateTime? now = null)
    {
        Quit();
        StartGame(now ?? Clock?.UtcNow);
    }

    /// <summary>Quits the game as closing its window does.</summary>
    protected void Quit()
    {
        if (_engine == null)
            return;
        _engine.Shutdown();
        _engine = null;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>
    /// Runs <paramref name="measured"/> frames one at a time and gives back those that allocated on the game's thread,
    /// with a line that names them for an assertion's message.
    /// </summary>
    protected (List<(int Frame, long Bytes)> Allocating, string Shown) AllocatingFrames(int measured)
    {
        var allocating = new List<(int Frame, long Bytes)>();
        for (var f = 0; f < measured; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((f, bytes));
        }
        var shown = $"{allocating.Count} of {measured} frames allocated: " +
                    string.Join(", ", allocating.Take(60).Select(a => $"{a.Frame}: {a.Bytes} B"));
        return (allocating, shown);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it never did within <paramref name="limit"/> frames.</summary>
    protected bool RunUntil(Func<bool> done, int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done())
                return true;
            Step();
        }
        return done();
    }

    /// <summary>
    /// Whether the player reads the overlay that stops one of a new player's first races as soon as it is up, whatever
    /// the journey waits for; a journey about the overlay turns this off and reads it itself.
    /// </summary>
    protected bool AnswersRaceOverlay { get; set; } = true;

    private bool _answeringOverlay;

    /// <summary>One frame of the game, as <see cref="Frames"/> runs them: a race overlay that stops the race is read.</summary>
    protected void Tick() => Step();

    private void Step()
    {
        Engine.Tick(Frame);
        if (AnswersRaceOverlay && !_answeringOverlay && Time.timeScale == 0f && RaceOverlay() != null)
            AnswerTheRaceOverlay();
    }

    /// <summary>A new player's first race is the tutorial: its pause screen leaves it, and the menu opens.</summary>
    protected void LeaveTheTutorialForTheMenu()
    {
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForTheMenu();
    }

    /// <summary>
    /// Waits for the menu scene to take touches again (the loading screen gone, or an announcement up): on its main
    /// panel, or on the map, boss or list a race leads back to, whose Home leads to the main panel.
    /// </summary>
    protected void WaitForTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !PreloaderGUI.Active && (FindButton("Career") != null || FindButton("Home") != null || LevelUpShows), 600),
            "the menu never showed: " + LastLog() + "; on screen: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
        AnswerTheNews();
    }

    /// <summary>
    /// From the menu's main panel to the first chapter's map, opened with its point <paramref name="point"/> in
    /// sight and the map's own first selection made.
    /// </summary>
    protected void ToTheCareerMap(string point)
    {
        Click("Career");
        ToTheCareerMapFromTheCareer(point);
    }

    /// <summary>From the career to the map of its open chapter, with its point <paramref name="point"/> in sight.</summary>
    protected void ToTheCareerMapFromTheCareer(string point)
    {
        Click("OPEN");
        Frames(30);
        if (FindButton(point) == null && FindButton("Open chapter") != null)
            Click("Open chapter");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.ChapterMissions &&
            FindButton(point) != null, 300), "no point " + point + " on the chapter's map: " + string.Join(" | ", VisibleTexts()));
        Frames(30); // the map selects its first unwon mission as it opens
    }

    /// <summary>
    /// The rewards the last race opened on the map, taken as a player takes them: the reward's window and its Claim, a
    /// chest's prizes one by one (a lesson over the chest answered first). When taking one left the map,
    /// <paramref name="reopen"/> brings it back from the main panel.
    /// </summary>
    protected void TakeTheMapsRewards(Action? reopen = null)
    {
        for (var rewards = 0; rewards < 3 && FindButton("Take reward") != null; rewards++)
        {
            Click("Take reward");
            Frames(20);
            if (FindButton("Claim") != null)
                Click("Claim");
            Frames(20);
            for (var presses = 0; presses < 40 && EngineObject.FindObjectOfType<Quillo.Features.Shop.BoxRewardController>() is { ShowBox: true }; presses++)
            {
                var press = new[] { "Take all", "Take", "Skip" }.FirstOrDefault(b => FindButton(b) is { } button && Reachable(button));
                if (press != null)
                    Click(press);
                else
                    Tap(Key.Enter);
                Frames(10);
            }
            if (reopen != null && Contexts.ui.crossmenuWindow.Window != Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.ChapterMissions)
            {
                AnswerTheMenu(home: true);
                reopen();
            }
        }
    }

    /// <summary>From the menu's main panel to the briefing of the first chapter's mission <paramref name="mission"/>.</summary>
    protected void ToTheBriefingOf(string mission)
    {
        ToTheCareerMap(mission);
        Click(mission);
    }

    /// <summary>The briefing's Start and the garage's race: the race scene up, with the player's car and the HUD.</summary>
    protected void RaceFromTheBriefing()
    {
        Click("Start");
        Frames(20);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog(20));
    }

    /// <summary>Career mission <paramref name="mission"/> from the main panel to its race, under way with its car.</summary>
    protected void ToTheRaceOfCareerMission(string mission)
    {
        ToTheBriefingOf(mission);
        RaceFromTheBriefing();
    }

    /// <summary>
    /// Career mission <paramref name="mission"/> from the main panel: chapter, map, briefing, garage, race, driven
    /// to its result (looking a second of road ahead, unless the test steers itself); the prize claimed and NEXT back
    /// to the menu.
    /// </summary>
    /// <remarks>
    /// At the first car's 36 m/s the driver's 14 m sight swung it from barrier to barrier on the first track's last
    /// bends (a metre and a half out of the middle, then eight either side, until it hit the barrier and stood), and
    /// whether it got through was down to where it met them: a second's sight takes them in one sweep.
    /// </remarks>
    protected void RaceCareerMission(string mission)
    {
        ToTheRaceOfCareerMission(mission);
        var steering = Steering;
        Steering = steering ?? (() => Driver.SteeringFor(PlayerCar(), Contexts.backEnd, 1f));
        try
        {
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6),
                "the race never ended: " + string.Join(" | ", VisibleTexts()) + "; " + CarState() + "; " + LastLog());
        }
        finally
        {
            Steering = steering;
        }
        Assert.True(ClaimUntilNext(), string.Join(" | ", VisibleTexts()));
        Click("NEXT");
        WaitForTheMenu();
    }

    /// <summary>Turns a screen's first-visit lesson with NEXT (six pages at most) and closes it with GOT IT.</summary>
    protected void ThroughTheLesson()
    {
        for (var page = 0; page < 6 && FindButton("GOT IT") == null; page++)
        {
            Click("NEXT");
            Frames(10);
        }
        Click("GOT IT");
        Frames(10);
    }

    /// <summary>Takes the result window's prize (CLAIM, while it offers one) until its NEXT shows.</summary>
    protected bool ClaimUntilNext() => RunUntil(() =>
    {
        if (FindButton("NEXT") != null)
            return true;
        if (FindButton("CLAIM") != null)
            Click("CLAIM");
        return false;
    }, 2000);

    /// <summary>The chest screen a claim opened: its prizes taken one by one (or skipped), then all of them.</summary>
    /// <summary>Presses through an open chest's prizes (Take, Skip or Enter) until it offers Take all.</summary>
    protected void OpenTheChestToTakeAll()
    {
        Assert.True(RunUntil(() =>
        {
            if (FindButton("Take all") is not null)
                return true;
            if (FindButton("Take") is not null)
                Click("Take");
            else if (FindButton("Skip") is not null)
                Click("Skip");
            else
                Tap(Key.Enter);
            return false;
        }, 40), "the chest never offered Take all: " + string.Join(" | ", VisibleTexts()));
    }

    protected void TakeTheChest()
    {
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 240),
            "no chest opened: " + string.Join(" | ", VisibleTexts()));
        OpenTheChestToTakeAll();
        Click("Take all");
        Frames(5);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
    }

    // The arena as the test driver fights it: at the rival still in the fight it can finish soonest (near and hurt),
    // rammed at full throttle with the nitro for the last stretch (throttle off while turning hard), a rocket when the
    // crosshair's rival is in sight ahead (the rockets home), the rockets topped up while the rival is out of their
    // reach, the ultimate when ready, R when stuck two seconds or when the HUD offers the way back to
    // the start (a car nosed into the wall grinds there, never quite still); until the verdict shows.
    protected bool FightToTheVerdict(Func<bool>? stop = null)
    {
        var stuck = 0;
        var last = Vector3.Zero;
        var lastShot = -999;
        try
        {
            for (var frame = 0; frame < 60 * 60 * 6; frame++)
            {
                if (Shows("VICTORY") || Shows("DEFEAT") || stop?.Invoke() == true)
                    return true;
                if (Time.timeScale == 0f && RaceOverlay() != null)
                    AnswerTheRaceOverlay();
                var player = PlayerCar();
                Input.Release(Key.X);
                Input.Release(Key.Space);
                Input.Release(Key.R);
                var (side, distance, bearing) = AtTheNearestRival(player);
                if (player is { hasCurrentTarget: true } && player.currentTarget.targetEntity != null && frame - lastShot >= 30
                    && InTheSights(player))
                {
                    lastShot = frame;
                    Input.Press(Key.X);
                }
                if (player is { hasRage: true } && player.rage.Value >= 1f)
                    Input.Press(Key.Space);
                if (frame % 30 == 0 && Shows(Quillo.Features.Hud.HUDRestoreButton.ArenaWords))
                    Input.Press(Key.R);
                if (frame % 30 == 0 && player?.gameObj.goTransform is { } at)
                {
                    stuck = Vector3.Distance(at.position, last) < 1f ? stuck + 30 : 0;
                    last = at.position;
                    if (stuck >= 120)
                    {
                        Input.Press(Key.R);
                        stuck = 0;
                    }
                }
                // A rival in the sights is rammed: full throttle at it, the nitro on for the last stretch; a rival
                // beside or behind is turned to off the throttle. A pick-up is driven through.
                if (MathF.Abs(bearing) < 40f) Input.Press(Key.UpArrow); else Input.Release(Key.UpArrow);
                if (MathF.Abs(bearing) < 12f && distance is > 8f and < 45f) Input.Press(Key.W); else Input.Release(Key.W);
                if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
                if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
                Tick();
            }
            return false;
        }
        finally
        {
            foreach (var key in new[] { Key.UpArrow, Key.LeftArrow, Key.RightArrow, Key.X, Key.Space, Key.R, Key.W })
                Input.Release(key);
        }
    }

    // The rockets home on the rival the crosshair marks: a player fires as soon as that rival is in sight ahead and
    // near enough for a rocket to reach it before it turns away.
    private static bool InTheSights(GameEntity player)
    {
        var target = player.currentTarget;
        if (!target.isVisible || target.targetTransform is not { } other || player.gameObj.goTransform is not { } me)
            return false;
        var to = other.position - me.position;
        if (to.Length() > 70f)
            return false;
        var off = MathF.Abs(MathF.Atan2(to.X, to.Z) - MathF.Atan2(me.forward.X, me.forward.Z)) * 180f / MathF.PI;
        if (off > 180f)
            off = 360f - off;
        return off < 30f;
    }

    // Which way to steer at the living rival to go for (or, out of rockets or short of them with the rival far off, the
    // nearest rocket pick-up), how far it is
    // and how many degrees off the nose. The rival to go for is the nearest, a hurt one counting as nearer by its
    // health's share (one at a tenth of its health as a third as far as a sound one): a player finishes off the rival
    // whose bar is nearly empty rather than start on a fresh one beside it.
    protected static (int Side, float Distance, float Bearing) AtTheNearestRival(GameEntity? player)
    {
        if (player?.gameObj.goTransform is not { } me)
            return (0, 0f, 0f);
        Vector3? nearest = null;
        var fetching = false;
        GameEntity? chased = null;
        var living = GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled, GameMatcher.Immunity);
        var soonest = float.MaxValue;
        foreach (var car in Contexts.game.GetGroup(living).GetEntities(new List<GameEntity>()))
            if (car.gameObj.goTransform is { } other)
            {
                var share = car.hasHealth && car.health.maxValue > 0f ? Math.Clamp(car.health.value / car.health.maxValue, 0f, 1f) : 1f;
                var reach = Vector3.Distance(other.position, me.position) * (0.3f + share);
                if (reach < soonest)
                {
                    soonest = reach;
                    nearest = other.position;
                    chased = car;
                }
            }
        // Out of rockets, or short of them while the rival is out of a rocket's reach, the player tops up first.
        var rockets = player.hasRocketsSkill ? player.rocketsSkill : null;
        var farOff = nearest is { } rival && Vector3.Distance(rival, me.position) > 40f;
        if (rockets != null && (rockets.RocketsCount == 0 || farOff && rockets.RocketsCount < rockets.RocketsLimit))
            foreach (var pickUp in EngineObject.FindObjectsOfType<Quillo.Shared.Rules.Boosters.BoosterController>())
                if (pickUp.Type == Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets && pickUp.gameObject.activeInHierarchy && !pickUp.Used
                    && (!fetching || Vector3.DistanceSquared(pickUp.transform.position, me.position) < Vector3.DistanceSquared(nearest!.Value, me.position)))
                {
                    nearest = pickUp.transform.position;
                    fetching = true;
                }
        if (nearest == null)
            return (0, 0f, 0f);
        var wanted = nearest.Value - me.position;
        var gap = wanted.Length();
        // A rival on the run is cut off where it is going, not followed round the ring at its own speed: the player
        // steers for where it will be by the time the car gets there (at most a second and a half ahead).
        if (!fetching && chased?.vehicle.controller?.Rigid is { } body)
        {
            var speed = MathF.Max(player.vehicle.controller?.CurrentSpeed ?? 0f, 10f);
            wanted += body.velocity * MathF.Min(gap / speed, 1.5f);
        }
        var error = (MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(me.forward.X, me.forward.Z)) * 180f / MathF.PI;
        while (error > 180f) error -= 360f;
        while (error < -180f) error += 360f;
        return (error > Driver.DeadBand ? 1 : error < -Driver.DeadBand ? -1 : 0, fetching ? float.MaxValue : gap, error);
    }

    /// <summary>Whether the menu's level-up pop-up is on screen.</summary>
    protected static bool LevelUpShows => EngineObject.FindObjectOfType<Quillo.Features.Menu.GUILevelUp>()?.ActiveWindow == true;

    /// <summary>
    /// Back in the menu after a race: each new level it brought is announced; the player follows each to the rank
    /// rewards (answering what comes up there) and then goes back to where the menu had opened.
    /// </summary>
    protected void TakeLevelUps()
    {
        if (!RunUntil(() => LevelUpShows, 30))
            return;
        AnswerTheMenu();
    }

    /// <summary>
    /// Stored as a player who has reached the level that opens <paramref name="item"/>: every level on the way
    /// announced, and the mode lessons of the main menu already seen.
    /// </summary>
    protected static void ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu item)
    {
        var needed = Quillo.Shared.Config.SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(item);
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[needed - 1];
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showCrossmenuCarrer = seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
    }

    /// <summary>Past the tutorial, at the level seasons open, with the earlier modes' lessons seen; the menu on screen.</summary>
    /// <param name="newSeason">The button that answers the pop-up announcing the season, or none when no pop-up is due.</param>
    protected void ToTheMenuAtSeasonLevel(DateTime now, string? newSeason = "Later")
    {
        StartGame(now);
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        // Levels reached this way count as announced; the level-up has its own journey.
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Frames(30);
        // The offers shown on arrival come first; then the menu announces the season the player has not entered yet, once.
        RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
        Frames(5);
        if (Shows("Special offers"))
            Tap(Key.Escape);
        if (newSeason == null)
            return;
        Assert.True(RunUntil(() => Shows("A new season has started"), 120), "no new-season pop-up: " + string.Join(" | ", VisibleTexts()));
        Click(newSeason);
        Frames(20);
    }

    /// <summary>Runs frames until the scene on screen is <paramref name="scene"/> and has run a few frames.</summary>
    protected void WaitForScene(string scene, int limit = 1200)
    {
        Assert.True(RunUntil(() => SceneName == scene, limit),
            $"the game never reached the scene {scene}; it shows {SceneName}. Last log: {LastLog()}");
        Frames(5);
        if (scene == GameScenes.Crossmenu)
            AnswerTheNews();
    }

    /// <summary>Whether the helpers that reach the menu read and close its news; a journey about the news reads it itself.</summary>
    protected bool AnswersNews { get; set; } = true;

    /// <summary>
    /// The news the menu puts up on arrival (once per news version): the player turns its pages with the next-page
    /// key and closes it with the last page's button.
    /// </summary>
    protected void AnswerTheNews()
    {
        if (!AnswersNews || !Quillo.Features.Menu.GUINewsWindowController.IsLoaded)
            return;
        var news = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUINewsWindowController>()!;
        Assert.True(RunUntil(() => !PreloaderGUI.Active, 1200), "the loading screen stayed over the news");
        for (var i = 0; i < 12 && news.ActiveWindow && !news.OnLastPage; i++)
            Tap(Key.RightBracket);
        Assert.True(news.OnLastPage, "the next-page key never reached the news' last page: " + string.Join(" | ", VisibleTexts()));
        Button? close = null;
        foreach (var button in EngineObject.FindObjectsOfType<Quillo.Features.Menu.ButtonEvent>())
            if (button.gameObject.activeInHierarchy && button._button is { } b && Reachable(b))
                close = b;
        Assert.True(close != null, "the news' last page has no button to close it: " + string.Join(" | ", VisibleTexts()));
        PressAt(close!.gameObject);
        Assert.True(RunUntil(() => !Quillo.Features.Menu.GUINewsWindowController.IsLoaded, 60), "the news stayed up after its close button");
        Frames(5);
    }

    /// <summary>Every text on screen: the words of every active text element, in hierarchy order.</summary>
    protected static List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
            if (text.gameObject.activeInHierarchy && text.enabled && !string.IsNullOrWhiteSpace(text.text))
                texts.Add(text.text);
        return texts;
    }

    /// <summary>True when some text on screen reads <paramref name="words"/> (ignoring case), or holds them.</summary>
    // The words on the selected control, or "" when nothing is selected.
    protected static string SelectedWords
    {
        get
        {
            var selected = EventSystem.current?.currentSelectedGameObject;
            if (selected == null || !EngineObject.IsAlive(selected) || !selected.activeInHierarchy)
                return "";
            return string.Join(" ", selected.GetComponentsInChildren<Text>().Select(t => t.text.Trim()).Where(t => t.Length > 0));
        }
    }

    /// <summary>
    /// The opening words of the lesson a player's first rage pick-up opens, whether its bar is full ("is ready") or
    /// still filling; the ultimate's key answers either.
    /// </summary>
    protected const string UltimateLesson = "Your ultimate ";

    protected static bool Shows(string words)
    {
        foreach (var text in VisibleTexts())
            if (text.Contains(words, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>The active, interactable button whose words read <paramref name="label"/> (ignoring case), or null.</summary>
    protected static Button? FindButton(string label)
    {
        // A button the pointer can reach (on screen, not covered) is the one a player would press; an exact reading
        // beats a partial one.
        Button? exact = null, partial = null, reachablePartial = null;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy || !button.interactable)
                continue;
            foreach (var text in button.gameObject.GetComponentsInChildren<Text>())
            {
                if (!text.gameObject.activeInHierarchy)
                    continue;
                var words = text.text.Trim();
                if (string.Equals(words, label, StringComparison.OrdinalIgnoreCase))
                {
                    if (Reachable(button))
                        return button;
                    exact ??= button;
                }
                else if (words.Contains(label, StringComparison.OrdinalIgnoreCase))
                {
                    partial ??= button;
                    if (reachablePartial == null && Reachable(button))
                        reachablePartial = button;
                }
            }
        }
        return exact ?? reachablePartial ?? partial;
    }

    /// <summary>Whether a click at the button's centre lands on it (it is on screen and nothing covers it).</summary>
    protected static bool Reachable(Button button)
    {
        var rect = RectTransform.Of(button.gameObject);
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var hit = EventSystem.current?.Raycast(rect.worldCenter * scale)?.gameObject;
        return hit != null && (hit == button.gameObject || hit.transform.IsChildOf(button.transform));
    }

    protected void SelectByArrows(string label) =>
        WalkTo(label, arrow => Tap(arrow switch { Arrow.Right => Key.RightArrow, Arrow.Left => Key.LeftArrow, Arrow.Up => Key.UpArrow, _ => Key.DownArrow }));

    protected void SelectByPad(string label) =>
        WalkTo(label, arrow => PadTap(arrow switch
        {
            Arrow.Right => GamepadButton.DpadRight,
            Arrow.Left => GamepadButton.DpadLeft,
            Arrow.Up => GamepadButton.DpadUp,
            _ => GamepadButton.DpadDown,
        }));

    protected enum Arrow { Right, Left, Up, Down }

    // As a player does: look where the button stands and press the arrow that points there (along the longer way
    // first, the other when that one leads nowhere new); a list walked in order is stepped down.
    protected void WalkTo(string label, Action<Arrow> press)
    {
        var target = FindButton(label);
        Assert.True(target != null, "no button " + label);
        WalkTo(target!, label, press);
    }

    protected void WalkTo(Button target, string label, Action<Arrow> press)
    {
        var events = EventSystem.current!;
        var visited = new HashSet<SceneObject>();
        var path = new List<string>();
        for (var i = 0; i < 24 && events.currentSelectedGameObject != target.gameObject; i++)
        {
            var from = events.currentSelectedGameObject;
            if (from == null || !ByDirection(from))
            {
                press(Arrow.Down);
                continue;
            }
            visited.Add(from);
            path.Add(from.name);
            var way = Centre(target.gameObject) - Centre(from);
            var across = MathF.Abs(way.X) >= MathF.Abs(way.Y);
            var first = across ? (way.X > 0f ? Arrow.Right : Arrow.Left) : (way.Y > 0f ? Arrow.Up : Arrow.Down);
            var second = across ? (way.Y > 0f ? Arrow.Up : Arrow.Down) : (way.X > 0f ? Arrow.Right : Arrow.Left);
            press(first);
            var now = events.currentSelectedGameObject;
            if (now != target.gameObject && (now == from || now != null && visited.Contains(now)))
                press(second);
        }
        Assert.True(target.gameObject == events.currentSelectedGameObject,
            "the arrows never reached " + label + ": " + string.Join(" > ", path) + " > " + events.currentSelectedGameObject?.name);
    }

    protected static bool ByDirection(SceneObject selected) =>
        selected.GetComponentInParent<Quillo.Features.Menu.DirectionalNavigation>() is { byDirection: true };

    protected static System.Numerics.Vector2 Centre(SceneObject control)
    {
        var rect = RectTransform.Of(control);
        return rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
    }

    /// <summary>Clicks the button that reads <paramref name="label"/> as the mouse would, then lets the game react.</summary>
    protected void Click(string label)
    {
        var button = FindButton(label);
        Assert.True(button != null, $"no button reading \"{label}\" on screen; the screen shows: {string.Join(" | ", VisibleTexts())}");
        var hit = PressAt(button!.gameObject);
        Assert.True(hit != null && (hit == button.gameObject || hit.transform.IsChildOf(button.transform)),
            $"the button \"{label}\" is covered by {hit?.name ?? "nothing"}");
        Frames(2);
        AnswerFirstVisitLessons();
    }

    /// <summary>
    /// The first visit of the career, of the first chapter's map and of the achievements brings a lesson: the player reads it (Space, as for
    /// every lesson). The career's lesson opens the first chapter; the player goes back to the career from there, so
    /// the journey goes on where it pressed.
    /// </summary>
    protected void AnswerFirstVisitLessons(Action? press = null, Action? back = null)
    {
        press ??= () => Tap(Key.Space);
        back ??= () => Tap(Key.Escape);
        var ui = Contexts.ui;
        if (!ui.hasCrossmenuWindow || !ProgressCokies.IsOpen)
            return;
        var state = ui.crossmenuWindow.Window;
        var seen = Progress.raceTutorial;
        var career = state == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.MainMission && !seen.showChapterSelect;
        var achievements = state == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Achievement && !seen.showAchievementTutorial;
        var map = state == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.ChapterMissions && !seen.showMainMission
            && EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIChapterMissionMapController>() is { IsEvent: false };
        if (state == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Shop && !seen.showShopTutorial)
        {
            AnswerTheShopLessons(press);
            return;
        }
        if (!career && !achievements && !map)
            return;
        var lesson = career ? Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ChapterSelectedObject
            : map ? Quillo.Features.Menu.GUITutorialController.ETypeTutorial.MainMission
            : Quillo.Features.Menu.GUITutorialController.ETypeTutorial.Achievement;
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>();
        if (overlay == null || !RunUntil(() => overlay.IsShown && overlay.LastStep == lesson, 30))
            return;
        for (var i = 0; i < 10 && overlay.IsShown; i++)
            press();
        Assert.False(overlay.IsShown, "the " + lesson + " lesson stayed up: " + string.Join(" | ", VisibleTexts()));
        Frames(10);
        if (career && ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.ChapterMissions)
        {
            back();
            Assert.True(RunUntil(() => ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.MainMission, 60),
                "back from the chapter the lesson opened did not lead to the career: " + ui.crossmenuWindow.Window);
            Frames(10);
        }
    }

    /// <summary>
    /// The shop's first visit: its lesson is read, and when the day's free gift waits the second lesson points at it;
    /// the player presses it, takes what it holds (a chest's prizes one by one), and is back in the shop.
    /// </summary>
    private void AnswerTheShopLessons(Action press)
    {
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>();
        if (overlay == null || !RunUntil(() => overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopInfo, 30))
            return;
        for (var i = 0; i < 10 && overlay.IsShown && overlay.LastStep == Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopInfo; i++)
            press();
        Frames(5);
        if (!overlay.IsShown || overlay.LastStep != Quillo.Features.Menu.GUITutorialController.ETypeTutorial.ShopChest)
            return;
        // The gift the lesson points at is pressed where it stands (the keys' first press only puts the lesson away).
        for (var i = 0; i < 6 && overlay._btnNextTutorialText is { } next && overlay._nextLabel?.text != "OK"; i++)
            press();
        PressAt(overlay.Highlighted[0]);
        Frames(5);
        Assert.True(RunUntil(() =>
        {
            // A gift of coins or crystals is shown in its window: read, its Take puts it away.
            if (EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIShopRewardWindow>() is { ActiveWindow: true, _btnClaim: { } take })
            {
                PressAt(take.gameObject);
                Frames(5);
                return false;
            }
            if (!overlay.IsShown && ProgressCokies.BoxesData.toOpen.Count == 0 && Quillo.Features.Shop.ShopModalWindow.Top is not Quillo.Features.Shop.BoxRewardController)
                return true;
            // The chest's prizes one by one, then all of them, each with the same press.
            press();
            return false;
        }, 600), "the shop's free gift was not taken: " + string.Join(" | ", VisibleTexts()));
        Frames(10);
    }

    /// <summary>
    /// A store purchase shows what it gave in its receipt: the player reads it (it names each of <paramref name="words"/>,
    /// each with its picture) and presses its OK.
    /// </summary>
    protected void TakeTheReceipt(params string[] words)
    {
        var receipt = Quillo.Features.Menu.CommonWindows.Current?._purchaseReceipt;
        Assert.True(receipt != null && RunUntil(() => receipt.ActiveWindow, 60), "no receipt of the purchase: " + string.Join(" | ", VisibleTexts()));
        foreach (var word in words)
            Assert.True(Shows(word), "the receipt does not name " + word + ": " + string.Join(" | ", VisibleTexts()));
        Assert.All(receipt!.Lines, line => Assert.NotNull(line.Picture));
        PressAt(receipt.close!.gameObject);
        Frames(5);
        Assert.False(receipt.ActiveWindow, "OK left the receipt up");
    }

    /// <summary>Clicks the tab or switch (a toggle) whose words read <paramref name="label"/>, then lets the game react.</summary>
    protected void ClickTab(string label)
    {
        Toggle? found = null;
        foreach (var toggle in EngineObject.FindObjectsOfType<Toggle>())
        {
            if (!toggle.gameObject.activeInHierarchy || !toggle.interactable)
                continue;
            foreach (var text in toggle.gameObject.GetComponentsInChildren<Text>())
                if (text.gameObject.activeInHierarchy && string.Equals(text.text.Trim(), label, StringComparison.OrdinalIgnoreCase))
                    found = toggle;
        }
        Assert.True(found != null, $"no tab reading \"{label}\" on screen; the screen shows: {string.Join(" | ", VisibleTexts())}");
        var hit = PressAt(found!.gameObject);
        Assert.True(hit != null, $"the tab \"{label}\" is covered");
        Frames(2);
    }

    /// <summary>Every press the player made since the game was first started (a key, a pad button, a click), by what was pressed.</summary>
    protected List<string> Presses { get; } = new();

    /// <summary>A click as the mouse makes it at the middle of <paramref name="target"/>, counted as a press; what it landed on.</summary>
    protected SceneObject? PressAt(SceneObject target)
    {
        Presses.Add(target.GetComponentInChildren<Text>() is { } words && !string.IsNullOrWhiteSpace(words.text) ? words.text.Trim() : target.name);
        return EventSystem.current!.SimulateClick(RectTransform.Of(target));
    }

    /// <summary>Taps a key for one frame, then lets the game react.</summary>
    protected void Tap(Key key)
    {
        Frames(TapSpacing);
        Presses.Add(key.ToString());
        Input.Press(key);
        Frames(1);
        Input.Release(key);
        Frames(2);
    }

    /// <summary>Holds a key down for <paramref name="frames"/> frames.</summary>
    protected void Hold(Key key, int frames)
    {
        Input.Press(key);
        Frames(frames);
        Input.Release(key);
        Frames(1);
    }

    /// <summary>Connects pad 0 (a standard pad) if it is not yet, taps one of its buttons, then lets the game react.</summary>
    protected void PadTap(GamepadButton button)
    {
        if (!Input.Next.Gamepad(0).Connected)
        {
            Input.ConnectGamepad(0, "Standard Gamepad");
            Frames(2);
        }
        Frames(TapSpacing);
        Presses.Add("pad " + button);
        Input.Press(0, button);
        Frames(1);
        Input.Release(0, button);
        Frames(2);
    }

    /// <summary>
    /// Where the player's car is and why R would or would not put it back, for a failure message: its share of the
    /// lap, its speed, how long it has stood still, whether it is off the road or on its side, and the nearest rival.
    /// </summary>
    protected static string CarState()
    {
        if (PlayerCar() is not { } car || car.gameObj.goTransform is not { } transform)
            return "no car";
        var at = transform.position;
        var road = Contexts.backEnd.hasTrack ? Contexts.backEnd.track.track : null;
        var along = road is { Length: > 0f } ? road.FindNearestDistance(at, out _) / road.Length : 0f;
        var speed = car.vehicle.controller?.CurrentSpeed ?? 0f;
        var nearest = float.MaxValue;
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>()))
            if (!rival.isDead && rival.hasGameObj && rival.gameObj.goTransform is { } other)
                nearest = MathF.Min(nearest, Vector3.Distance(other.position, at));
        var stood = car.hasTimeStop ? car.timeStop.timeCarStop : 0f;
        var off = Quillo.Features.Driving.CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, at);
        var side = Quillo.Features.Driving.CheckCarOffRoadSystem.IsTippedOver(transform);
        var closest = nearest == float.MaxValue ? "none" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{nearest:0.0} m");
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"car at {along:P0} of the lap ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}), {speed:0.0} m/s, stood {stood:0.0} s, off the road {off}, on its side {side}, nearest rival {closest}");
    }

    /// <summary>
    /// Opens <paramref name="config"/>'s race as its point on the chapter map does and drives up to the end of its
    /// countdown; the player's car.
    /// </summary>
    protected GameEntity StartRaceOf(Quillo.Shared.Config.SCRLevelConfig config)
    {
        Contexts.global.ReplaceMissionAndSave(config, new ProgressCokies.Level());
        Quillo.Engine.Scenes.SceneManager.LoadScene(config.sceneName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 600));
        return PlayerCar()!;
    }

    /// <summary>The player's car in the race on screen, or null.</summary>
    protected static GameEntity? PlayerCar()
    {
        foreach (var car in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj)).GetEntities(new List<GameEntity>()))
            if (car.gameObj.goTransform != null)
                return car;
        return null;
    }

    /// <summary>
    /// Drives the player's car as a careful player would, steering with the arrow keys towards the road a little
    /// ahead, until <paramref name="done"/> holds; false when it never did within <paramref name="limit"/> frames.
    /// </summary>
    protected bool Drive(Func<bool> done, int limit = 60 * 60 * 4)
    {
        for (var i = 0; i < limit; i++)
        {
            // The overlay is read first: its Next is no result window's NEXT.
            if (Time.timeScale == 0f && RaceOverlay() != null)
            {
                Steer(0);
                AnswerTheRaceOverlay();
            }
            if (done())
            {
                Steer(0);
                return true;
            }
            Steer(Steering?.Invoke() ?? Driver.SteeringFor(PlayerCar(), Contexts.backEnd));
            Engine.Tick(Frame);
        }
        Steer(0);
        return done();
    }

    /// <summary>
    /// How far <paramref name="to"/> runs ahead of <paramref name="from"/> along the level's road (behind: below 0),
    /// across the line where the lap's distance starts again; null when the level has no road to measure on. Measured
    /// from road point to road point (they stand some 20 m apart, so two cars side by side or nose to tail read 0),
    /// or, <paramref name="closely"/>, from where each car stands between them.
    /// </summary>
    protected float? GapAlongTheRoad(Vector3 from, Vector3 to, bool closely = false)
    {
        var circuit = Contexts.backEnd.hasTrack ? Contexts.backEnd.track.track : null;
        if (circuit == null || circuit.Length <= 0f)
            return null;
        var gap = closely
            ? circuit.GetRoutedDistance(to) - circuit.GetRoutedDistance(from)
            : circuit.FindNearestDistance(to, out _) - circuit.FindNearestDistance(from, out _);
        if (gap < -circuit.Length / 2f) gap += circuit.Length;
        else if (gap > circuit.Length / 2f) gap -= circuit.Length;
        return gap;
    }

    /// <summary>How <see cref="Drive"/> steers when the road ahead asks for more than following it (−1, 0, +1); null: along the road.</summary>
    protected Func<int>? Steering { get; set; }

    /// <summary>The overlay that stops one of the first races to explain a part of the HUD, while it is up; or null.</summary>
    protected static Quillo.Features.Hud.HUDGamePlayTutorialController? RaceOverlay()
    {
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDGamePlayTutorialController>();
        return overlay?._mainObject is { activeInHierarchy: true } ? overlay : null;
    }

    /// <summary>How the player presses through the race's overlay (a key, a pad button); null: with the mouse.</summary>
    protected Action? RaceOverlayPress { get; set; }

    /// <summary>Each race overlay the player has read, in order.</summary>
    protected List<Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial> RaceOverlaysRead { get; } = new();

    /// <summary>
    /// Reads the race's overlay as a player does: each text and Next (its press, or a click on Next), then, once the lifted
    /// part takes a tap, a tap on it (the press, or a click where it lies); the race runs again.
    /// </summary>
    protected void AnswerTheRaceOverlay()
    {
        if (_answeringOverlay)
            return;
        _answeringOverlay = true;
        try
        {
            ReadTheRaceOverlay();
        }
        finally
        {
            _answeringOverlay = false;
        }
    }

    private void ReadTheRaceOverlay()
    {
        var overlay = RaceOverlay();
        Assert.True(overlay != null, "no overlay over the race");
        var type = overlay!._typeLastOpen;
        for (var i = 0; i < 6 && overlay._btnMultiTextTutorial is { gameObject.activeInHierarchy: true }; i++)
        {
            if (RaceOverlayPress != null)
                RaceOverlayPress();
            else
                Click(Quillo.Shared.Core.Helpers.Convertors.Localize("Next"));
        }
        Assert.True(overlay._btnTutorialZone is { gameObject.activeInHierarchy: true }, "the overlay's texts never gave way to its zone");
        // The lifted part refuses taps for a moment and a half.
        Frames(100);
        if (RaceOverlayPress != null)
            RaceOverlayPress();
        else
        {
            var zone = overlay._btnTutorialZone!.gameObject;
            var hit = PressAt(zone);
            Assert.True(hit == zone, "a tap on the lifted part landed on " + (hit?.name ?? "nothing"));
        }
        Assert.True(RunUntil(() => RaceOverlay() == null && Time.timeScale == 1f, 120), "the overlay stayed over the race");
        RaceOverlaysRead.Add(type);
    }

    private void Steer(int side)
    {
        if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
        if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
    }

    /// <summary>
    /// Answers what the menu puts up by itself when it opens, as a player would: a level-up is followed to the rank
    /// rewards (a chest a rank gave is taken) and back, a lesson of the menu's tutorial is pressed through (it opens
    /// what it points at). With <paramref name="home"/> the player then goes to the main panel.
    /// </summary>
    /// <remarks>The pop-up announcing a season not entered yet is put off with Later unless <paramref name="newSeason"/> is false.</remarks>
    protected void AnswerTheMenu(bool home = false, bool newSeason = true)
    {
        AnswerTheAnnouncements();
        // Back on a clear main panel, a mode the player's level opened meanwhile gives its lesson; the lesson ends on
        // that mode's screen, so the player answers it and goes Home again.
        for (var round = 0; home && round < 4; round++)
        {
            GoHome();
            if (!RunUntil(() => EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>() is { IsShown: true }, 30))
                break;
            AnswerTheAnnouncements();
        }
        // The day's offer comes by itself a moment after the main panel settles: it is put away with its own button.
        // A rating question that is due goes first (and is left to the player).
        if (home && EngineObject.FindObjectOfType<Quillo.Features.Offers.SpecialOfferPresenter>() is { } offer)
        {
            Assert.True(RunUntil(() => !offer.Pending || Contexts.ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RateUs, 600),
                "the day's offer never came: " + string.Join(" | ", VisibleTexts()));
            Frames(5);
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>() is { ActiveWindow: true, _btnClose: { } close })
            {
                PressAt(close.gameObject);
                Frames(10);
            }
        }
        Frames(5);
        if (newSeason)
            PutOffNewSeason();
    }

    // The level-ups, rank rewards, chests and lessons the menu puts up one after another, answered until it stays quiet.
    private void AnswerTheAnnouncements()
    {
        // Announcements come a few frames after one another (a level-up held back while a chest was up, a rank
        // screen opened once the level-up has gone): the menu is answered once it has stayed quiet for a while.
        var ranks = false;
        var quiet = 0;
        Assert.True(RunUntil(() =>
        {
            if (PreloaderGUI.Active)
                return false;
            var onRanks = Contexts.ui.hasCrossmenuWindow
                && Contexts.ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RankReward;
            if (EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>() is { IsShown: true })
            {
                Tap(Key.Space);
            }
            else if (Quillo.Features.Menu.GUINewsWindowController.IsLoaded)
            {
                AnswerTheNews();
            }
            else if (Shows("No season is running") && FindButton("OK") is { } ok && Reachable(ok))
            {
                // The season's lesson pressed while no season runs says so, as the season's button does.
                Click("OK");
            }
            else if (LevelUpShows)
            {
                Click("To the rewards");
                ranks = true;
            }
            else if (ranks && ProgressCokies.BoxesData.toOpen.Count > 0)
            {
                // A chest a rank gave: its prizes one by one, then all of them.
                if (FindButton("Take all") is { } all && Reachable(all))
                    Click("Take all");
                else if (FindButton("Take") is { } take && Reachable(take))
                    Click("Take");
                else if (FindButton("Skip") is { } skip && Reachable(skip))
                    Click("Skip");
                else
                    Tap(Key.Enter);
            }
            else if (ranks && onRanks)
            {
                Tap(Key.Escape);
            }
            else
            {
                quiet++;
                if (quiet >= 4)
                    return true;
                Frames(10);
                return false;
            }
            quiet = 0;
            // What a press opens comes a few frames later.
            Frames(10);
            return false;
        }, 600), "the menu kept its announcements up: chests to open " + ProgressCokies.BoxesData.toOpen.Count
            + ", chest screen " + (EngineObject.FindObjectOfType<Quillo.Features.Shop.BoxRewardController>() is { } box
                ? (box.ShowBox ? "up" : "down") + (box.GetComponentInChildren<Button>() is { } b && Reachable(b) ? " reachable" : "") : "none")
            + ", focus " + FocusManager.Current + ": " + string.Join(" | ", VisibleTexts()));
    }

    /// <summary>Home from the upper bar, or back out of a pop-up the screen put up first (an offer, say).</summary>
    protected void GoHome()
    {
        for (var i = 0; i < 8; i++)
        {
            // An offer the menu shows on arrival is put away with its own button.
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>() is { _btnClose: { } next }
                && next.gameObject.activeInHierarchy && Reachable(next))
            {
                PressAt(next.gameObject);
                Frames(10);
                continue;
            }
            var dialog = FocusManager.Current is Quillo.Features.Menu.GUIModalWindow { IsDialog: true, ActiveWindow: true };
            var onPanel = Contexts.ui.hasCrossmenuWindow
                && Contexts.ui.crossmenuWindow.Window == Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Crossmenu;
            if (onPanel && !dialog)
                break;
            if (!dialog && FindButton("Home") is { } button && Reachable(button))
                Click("Home");
            else
                Tap(Key.Escape);
            Frames(10);
        }
    }

    /// <summary>
    /// The save raised to the level seasons open at, every mode's lesson seen and the rivals' seed fixed (so the boards
    /// are the same on every run); the game started again on it, the menu on screen and the new season put off.
    /// </summary>
    protected void RestartAtSeasonLevel()
    {
        var needed = Quillo.Shared.Config.SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[needed - 1];
        // Levels reached this way count as announced; the level-up has its own journey.
        Progress.showLvl = Progress.PlayerLvl;
        Progress.opponentSeed = 424242;
        var seen = Progress.raceTutorial;
        seen.showCrossmenuCarrer = seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        // The season, not entered yet, is announced on arrival: put off.
        PutOffNewSeason();
    }

    /// <summary>
    /// On the main panel, the season the player has not entered yet is announced once the menu's other start-up
    /// windows have had their turn and the panel has settled: it is waited for and put off with Later (the offers
    /// shown on arrival, which come first, are put away). Nothing is waited for while a rating question or the
    /// day's offer comes first (those are the journey's to answer).
    /// </summary>
    protected void PutOffNewSeason()
    {
        // The news, when due, comes first.
        if (Quillo.Features.Menu.CrossmenuController.Instance is { NewsPending: true })
            RunUntil(() => Quillo.Features.Menu.GUINewsWindowController.IsLoaded, 120);
        AnswerTheNews();
        if (EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.GUINewSeasonWindowOpener>() is not { } opener)
            return;
        var offer = EngineObject.FindObjectOfType<Quillo.Features.Offers.SpecialOfferPresenter>();
        bool OthersFirst() => Quillo.Features.Rate.RateUsOffer.Due(Quillo.Game.QuilloGame.Current) || offer is { Pending: true } || offer?._window is { ActiveWindow: true };
        RunUntil(() =>
        {
            // The offers the menu shows on arrival come first; they are put away with their own button.
            if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>() is { IsActive: true, _btnClose: { } close }
                && close.gameObject.activeInHierarchy && Reachable(close))
            {
                PressAt(close.gameObject);
                Frames(10);
            }
            return !opener.Pending || OthersFirst() || Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown;
        }, 900);
        if (!Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown)
            return;
        // Its own button (other windows of the menu have a Later of their own), once it has come in.
        var popup = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.GUINewSeasonWindowController>()!;
        var later = popup._btnExit!;
        Assert.True(RunUntil(() => Reachable(later), 120), "the new-season pop-up's Later stays covered");
        PressAt(later.gameObject);
        // Closing may play out over a few frames.
        Assert.True(RunUntil(() => !popup.ActiveWindow, 120), "Later left the new-season pop-up up");
        Frames(5);
    }

    /// <summary>
    /// A season-event stage's skill window before its race: the first card the player may take is taken (free), and
    /// RACE goes on to the race's start.
    /// </summary>
    protected void TakeTheStagesSkill()
    {
        Assert.True(RunUntil(() => Shows("Choose a skill"), 600), "no skill offer before the stage: " + string.Join(" | ", VisibleTexts()));
        var card = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.Events.SeasonEvent_WindowItem>()
            .First(item => item.gameObject.activeInHierarchy && item.ClickEnabled);
        var hit = PressAt(card._btnClick!.gameObject);
        Assert.True(hit != null && hit.transform.IsChildOf(card._btnClick.transform), "the skill card is covered by " + hit?.name);
        Frames(10);
        Click("RACE");
    }

    /// <summary>Frames without a lesson after which the garage is taken to have none to give (the race lesson comes 3 s after the first upgrade's).</summary>
    private const int GarageQuietFrames = 240;

    /// <summary>
    /// Answers the garage's lessons as a player does: a lesson outlines what it points at; the player reads its lines
    /// (Next) and presses what is outlined, closes the description a lesson opened, claims a car a lesson opened and
    /// puts away an offer that came up meanwhile. Done once no lesson has come for a few
    /// seconds, or once a lesson has started the race. Call it wherever the garage opens or shows the car choice.
    /// </summary>
    protected void AnswerTheGarage()
    {
        var quiet = 0;
        var answered = new List<string>();
        Assert.True(RunUntil(() =>
        {
            if (SceneName != GameScenes.Crossmenu || PreloaderGUI.Active
                || EngineObject.FindObjectOfType<Quillo.Features.Garage.GarageLoadScene>() is { Starting: true })
                return true;
            var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>();
            if (overlay is not { IsShown: true })
            {
                // An offer that came up meanwhile is put away with its own button (a lesson waits for it).
                if (EngineObject.FindObjectOfType<Quillo.Features.Offers.ContextSpecialOffersManager>() is { IsActive: true, _btnClose: { } put }
                    && put.gameObject.activeInHierarchy && Reachable(put))
                {
                    quiet = 0;
                    PressAt(put.gameObject);
                    Frames(10);
                    return false;
                }
                // What a lesson opened is put away as a player would: an ultimate's description read and closed.
                if (EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIGarageUltimateDescription>() is { IsOpen: true, _btnClose: { } close }
                    && Reachable(close))
                {
                    quiet = 0;
                    PressAt(close.gameObject);
                    Frames(10);
                    return false;
                }
                // A car a lesson opened is presented in the new-car window: the player claims it.
                if (EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIOpenCarController>() is { ActiveWindow: true }
                    && FindButton("Claim") is { } claim && Reachable(claim))
                {
                    quiet = 0;
                    Click("Claim");
                    Frames(10);
                    return false;
                }
                return ++quiet >= GarageQuietFrames;
            }
            quiet = 0;
            if (overlay._btnNextTutorialText is { } next && next.gameObject.activeInHierarchy && overlay._nextLabel?.text != "OK")
                PressAt(next.gameObject);
            else if (overlay.Highlighted.Count > 0)
            {
                answered.Add(overlay.LastStep.ToString());
                var target = overlay.Highlighted[0];
                var hit = PressAt(target);
                Assert.True(hit != null && overlay._btnClick != null && hit == overlay._btnClick.gameObject,
                    $"the lesson {overlay.LastStep} points at {target.name}, but a press there lands on {hit?.name ?? "nothing"}");
            }
            else
                Tap(Key.Space);
            Frames(10);
            return false;
        }, 60 * 60), "the garage kept its lessons up: " + string.Join(", ", answered) + ": " + string.Join(" | ", VisibleTexts()));
    }

    /// <summary>The race from the garage: its lessons answered (the last one may start the race), else Race pressed.</summary>
    /// <summary>
    /// From a fresh start to the menu's first arena fight, as a player who has reached the arena's level and seen its
    /// introduction: the menu's Arena, its Fight, Start, the garage's Race, until the arena's wave panel shows.
    /// </summary>
    protected void StartTheMenusFirstArenaFight(DateTime day)
    {
        StartGame(day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Progress.stars = 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
        Restart(day);
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        AnswerTheMenu(home: true);
        Click("Arena");
        Frames(10);
        Click("Fight");
        Frames(10);
        Assert.True(Shows("Destroy 2 enemies"), "the arena map shows no fight: " + string.Join(" | ", VisibleTexts()));
        Click("Start");
        Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + string.Join(" | ", VisibleTexts()));
        RaceFromTheGarage();
        WaitForScene(GameScenes.ArenaDesert, 1800);
        Assert.True(RunUntil(() => Shows("NEXT WAVE"), 600), "the arena HUD shows no wave panel: " + string.Join(" | ", VisibleTexts()));
    }

    protected void RaceFromTheGarage()
    {
        AnswerTheGarage();
        if (SceneName == GameScenes.Crossmenu && !PreloaderGUI.Active
            && EngineObject.FindObjectOfType<Quillo.Features.Garage.GarageLoadScene>() is not { Starting: true })
            Click("Race");
    }

    /// <summary>
    /// A race of its own for each seed: the game started (for the first) or started again, its dice on
    /// <paramref name="seed"/>, the tutorial counted as done.
    /// </summary>
    protected void StartOnSeed(int seed, bool first)
    {
        if (first)
            StartGame();
        else
            Restart();
        Quillo.Shared.Platform.GameDice.Reseed(seed);
        Frames(5);
        Progress.useTutorial = true;
    }

    /// <summary>On the career's screen: the boss card, its Fight and the race from the garage, until the race shows its car.</summary>
    protected void RaceTheBossFight()
    {
        Click("Boss fight");
        Assert.True(RunUntil(() => FindButton("Fight") != null, 60), "the boss card did not open its fight: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
        Click("Fight");
        Frames(20);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the boss race never showed its car: " + LastLog());
    }

    /// <summary>The local analytics log, a line an entry: "service:event k=v k=v" (parameters sorted) or "property=value".</summary>
    protected List<string> AnalyticsEvents()
    {
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.TryGetProperty("userProperty", out var property))
            {
                lines.Add(property.GetString() + "=" + root.GetProperty("value"));
                continue;
            }
            var words = new List<string>();
            var service = root.TryGetProperty("service", out var s) ? s.GetString() + ":" : "";
            words.Add(service + root.GetProperty("event").GetString());
            var parameters = new List<string>();
            foreach (var p in root.GetProperty("parameters").EnumerateObject())
                parameters.Add(p.Name + "=" + p.Value);
            parameters.Sort(StringComparer.Ordinal);
            words.AddRange(parameters);
            lines.Add(string.Join(" ", words));
        }
        return lines;
    }

    protected string LastLog(int count = 8)
    {
        var lines = new List<string>();
        var entries = Sink.Entries;
        for (var i = entries.Count - 1; i >= 0 && lines.Count < count; i--)
            if (entries[i].Level >= LogLevel.Warning)
                lines.Add(entries[i].Message);
        lines.Reverse();
        return string.Join(" | ", lines);
    }

    /// <summary>Lines logged at <paramref name="level"/> or above since the game was last started.</summary>
    protected List<string> LogLines(LogLevel level)
    {
        var lines = new List<string>();
        foreach (var entry in Sink.Entries)
            if (entry.Level >= level)
                lines.Add(entry.Message);
        return lines;
    }

    protected virtual void OnDispose() { }

    /// <summary>
    /// Whether the game's drawing devices went away while the game still runs (a window journey's window closed
    /// first); the game cannot be shut down then.
    /// </summary>
    protected virtual bool DevicesGone => false;

    /// <summary>After the game has quit: what the journey opened for it is let go (a window journey's window).</summary>
    protected virtual void AfterQuit() { }

    /// <summary>Gives the game devices to let go of its own in when they went away first (a window journey opens a small window).</summary>
    protected virtual void ReopenDevices() { }

    public void Dispose()
    {
        OnDispose();
        string? fault = null;
        if (_engine != null && DevicesGone)
        {
            // Shutting the game down now would let go of textures and meshes whose window is gone, which ends the
            // whole test process: the game is shut down in devices opened for it, and the journey fails with the reason.
            fault = "the window was closed while the game still ran: quit the game (Quit) before closing the window, "
                + "or open it with OpenWindow and leave closing it to the harness";
            ReopenDevices();
        }
        Quit();
        AfterQuit();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A log still held open by the system; the temporary folder goes with the machine's clean-up.
        }
        GC.SuppressFinalize(this);
        if (fault != null)
            throw new InvalidOperationException(fault);
    }

    /// <summary>How many times a player stuck against something pressed R to be put back on the road.</summary>
    protected int BackOnRoad { get; set; }

    /// <summary>Metres within which the driver fires at the rival the crosshair marks even when it is not in sight (beside or behind on its road).</summary>
    private const float MarkedRange = 60f;

    // The marked rival is near on the player's own road: beside or just behind, not on a street past the houses,
    // where the road's own length between the two cars is far more than the air between them.
    private bool NearOnTheRoad(Vector3 me, Vector3 rival)
    {
        var air = Vector3.Distance(me, rival);
        return air < MarkedRange && GapAlongTheRoad(me, rival) is { } gap && MathF.Abs(MathF.Abs(gap) - air) < OtherStreet;
    }

    /// <summary>Metres by which the road between two cars may differ from the air between them, still one road.</summary>
    private const float OtherStreet = 15f;

    /// <summary>
    /// The test driver's hands, as a careful player drives: R when no headway along the road for three seconds; a
    /// rocket (at most two a second) whenever a rival is in its sights or the marked rival is near on its road, not into the empty
    /// road, so the stock is not gone in the first seconds; the shield when a hit lands; the ultimate when the bar is
    /// full, and its key when the ultimate's lesson holds the race. Steers round the traffic on the drag strip, else along the road,
    /// going by a car it runs up on; <paramref name="fired"/> hears each rocket.
    /// A fighter (<paramref name="fight"/>) stays with the pack: with no rival ahead within reach while one follows, it
    /// brakes and lets the pack come by, so there is always a rival in its sights; it keeps on a rival's tail. With <paramref name="sight"/> it
    /// looks that many seconds of road ahead (<see cref="JourneyTest.Driver.SightLine"/>).
    /// </summary>
    protected Func<int> TestDriver(Action fired, bool fight = false, float sight = 0f)
    {
        var braking = false;
        var chasing = false;
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle, GameMatcher.GameObj));
        var frames = 0;
        var last = -1f;
        var lastShot = -999;
        var health = -1f;
        var dodge = SceneName == GameScenes.LevelDragstrip ? HeadOnDodge() : null;
        var answer = false;
        var passing = new List<GameEntity>();
        return () =>
        {
            frames++;
            var car = PlayerCar();
            if (car?.gameObj.goTransform is not { } t)
                return 0;
            if (frames % 180 == 0)
            {
                // Stuck is no headway along the road, whether standing or grinding round.
                var along = Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road ? road.FindNearestDistance(t.position, out _) : 0f;
                if (last >= 0f && MathF.Abs(along - last) < 5f && Time.timeScale > 0f)
                {
                    BackOnRoad++;
                    Input.Press(Key.R);
                }
                last = along;
            }
            else if (frames % 180 == 2)
                Input.Release(Key.R);
            Input.Release(Key.X);
            Input.Release(Key.Z);
            Input.Release(Key.Space);
            if (car.hasCurrentTarget && car.currentTarget is { targetEntity: { isDead: false, gameObj.goTransform: { } aimed } } target
                && (target.isVisible || NearOnTheRoad(t.position, aimed.position)) && car.hasRocketsSkill
                && car.rocketsSkill.RocketsCount > 0 && frames - lastShot >= 30)
            {
                lastShot = frames;
                fired();
                Input.Press(Key.X);
            }
            if (car.hasHealth)
            {
                if (health >= 0f && car.health.value < health - 1f && car.hasShieldsSkill && car.shieldsSkill.ShieldsCount > 0 && !car.hasPowerShield)
                    Input.Press(Key.Z);
                health = car.health.value;
            }
            if (car.hasRage && car.rage.Value >= 1f)
                Input.Press(Key.Space);
            // The first rage pick-up of a player's life stops the race with the ultimate's lesson, which its key
            // answers whether the bar is full or not; unanswered, the race stood still until the driver gave up.
            answer = !answer && Time.timeScale == 0f && VisibleTexts().Exists(text => text.Contains(UltimateLesson, StringComparison.Ordinal));
            if (answer)
                Input.Press(Key.Space);
            if (fight)
            {
                var brake = LeadingThePack(rivals, t.position) && (car.vehicle.controller?.CurrentSpeed ?? 0f) > 15f;
                if (brake != braking)
                {
                    if (brake) Input.Press(Key.S); else Input.Release(Key.S);
                    braking = brake;
                }
                // Left behind by the pack, the fighter catches it up on the nitro and lets go once with it.
                var chase = !brake && TrailingThePack(rivals, t.position);
                if (chase != chasing)
                {
                    if (chase) Input.Press(Key.W); else Input.Release(Key.W);
                    chasing = chase;
                }
            }
            // A racer goes by a car it runs up on; a fighter keeps on its tail, where its rams count too.
            return dodge?.Invoke() ?? (fight ? null : Driver.SteeringPast(car, rivals, passing, Contexts.backEnd, sight)) ?? Driver.SteeringFor(car, Contexts.backEnd, sight);
        };
    }

    // No living rival runs within 60 m ahead while one still racing follows within 150 m: the player has left the fight behind.
    protected bool LeadingThePack(Quillo.Ecs.IGroup<GameEntity> rivals, Vector3 me)
    {
        var ahead = false;
        var behind = false;
        foreach (var rival in rivals.GetEntities(new List<GameEntity>()))
        {
            if (rival.isDead || rival.isDisabled || rival.gameObj.goTransform is not { } at || (rival.vehicle.controller?.CurrentSpeed ?? 0f) < 10f)
                continue;
            var gap = GapAlongTheRoad(me, at.position);
            if (gap is > 0f and < 60f) ahead = true;
            else if (gap is <= 0f and > -150f) behind = true;
        }
        return !ahead && behind;
    }

    // Every living rival still racing is more than 60 m ahead along the road: the pack has left the player behind.
    private bool TrailingThePack(Quillo.Ecs.IGroup<GameEntity> rivals, Vector3 me)
    {
        var any = false;
        foreach (var rival in rivals.GetEntities(new List<GameEntity>()))
        {
            if (rival.isDead || rival.isDisabled || rival.gameObj.goTransform is not { } at || (rival.vehicle.controller?.CurrentSpeed ?? 0f) < 10f)
                continue;
            if (GapAlongTheRoad(me, at.position) is not { } gap || gap <= 60f)
                return false;
            any = true;
        }
        return any;
    }

    // Down the sprint's straight strip, the player keeps to the side away from the nearest car coming at it.
    protected Func<int> HeadOnDodge()
    {
        var coming = Contexts.game.GetGroup(GameMatcher.VehicleSuicide);
        var strip = Contexts.backEnd.track.track!.GetRoutePosition(0f).Z;
        var side = 1f;
        var seen = new List<GameEntity>();
        return () =>
        {
            if (PlayerCar()?.gameObj.goTransform is not { } car)
                return 0;
            var at = car.position;
            var nearest = float.MaxValue;
            foreach (var obstacle in coming.GetEntities(seen))
            {
                if (obstacle.gameObj.goTransform is not { } o)
                    continue;
                var ahead = o.position.X - at.X;
                if (ahead > -5f && ahead < nearest)
                {
                    nearest = ahead;
                    var off = o.position.Z - strip;
                    if (MathF.Abs(off) > 1f)
                        side = -MathF.Sign(off);
                }
            }
            return DriverAim.Towards(car, new Vector3(at.X + 30f, at.Y, strip + side * 4.5f));
        };
    }

    /// <summary>The test driver's eyes: which way to steer to follow the track from where the car is.</summary>
    protected internal static class Driver
    {
        /// <summary>
        /// A fighting player's hands for one frame, as the frame reports' runs have them: the road followed with the
        /// arrows, the rocket key pressed every <paramref name="fireEvery"/> frames and the shield's every
        /// <paramref name="shieldEvery"/>, half that late.
        /// </summary>
        public static void HoldFightKeys(ScriptedInputBackend keys, GameEntity player, BackEndContext backEnd, int frame, int fireEvery, int shieldEvery)
        {
            var side = SteeringFor(player, backEnd);
            if (side < 0) keys.Press(Key.LeftArrow); else keys.Release(Key.LeftArrow);
            if (side > 0) keys.Press(Key.RightArrow); else keys.Release(Key.RightArrow);
            if (frame % fireEvery == 0) keys.Press(Key.X); else keys.Release(Key.X);
            if (frame % shieldEvery == shieldEvery / 2) keys.Press(Key.Z); else keys.Release(Key.Z);
        }

        /// <summary>How far ahead along the track the driver looks, in metres.</summary>
        public const float LookAhead = 14f;

        /// <summary>Heading errors below this many degrees are left alone, so the car is not sawed at on a straight.</summary>
        public const float DeadBand = 3f;

        /// <summary>
        /// How far ahead a driver looks who reads <paramref name="seconds"/> of road at <paramref name="speed"/>, never
        /// less than <see cref="LookAhead"/>: at the starting car's 36 m/s, 14 m is under half a second, and a driver
        /// tapping full lock towards so near a point weaves from barrier to barrier.
        /// </summary>
        public static float SightLine(float speed, float seconds) => MathF.Max(LookAhead, speed * seconds);

        /// <summary>Metres ahead within which a car in the driver's line that it closes on fast is passed rather than run into.</summary>
        public const float PassingReach = 10f;

        /// <summary>Metres a second faster than the car ahead at which the driver would run into it.</summary>
        public const float Closing = 4f;

        /// <summary>Metres off the road's middle the driver takes to go by a car in its line.</summary>
        public const float PassingOffset = 3.5f;

        /// <summary>
        /// Going by a rival straight ahead in its line that it is closing on fast, as a careful player does: the driver aims at the road
        /// ahead a lane's width beside that rival, on the side nearer the road's middle, instead of running into its
        /// back. Null when no rival is to be passed.
        /// </summary>
        public static int? SteeringPast(GameEntity car, Quillo.Ecs.IGroup<GameEntity> rivals, List<GameEntity> buffer, BackEndContext backEnd, float seconds = 0f)
        {
            var transform = car.gameObj.goTransform;
            var circuit = backEnd.hasTrack ? backEnd.track.track : null;
            var speed = car.vehicle.controller?.CurrentSpeed ?? 0f;
            if (transform == null || circuit == null || circuit.Length <= 0f || speed < 5f)
                return null;
            var inverse = Quaternion.Inverse(transform.rotation);
            Transform? passed = null;
            var nearest = float.MaxValue;
            foreach (var rival in rivals.GetEntities(buffer))
            {
                if (rival.isDead || rival.isDisabled || rival.gameObj.goTransform is not { } other)
                    continue;
                var at = Vector3.Transform(other.position - transform.position, inverse);
                if (at.Z <= 0f || at.Z > PassingReach || MathF.Abs(at.X) > 2.5f || at.Z >= nearest)
                    continue;
                if ((rival.vehicle.controller?.CurrentSpeed ?? 0f) > speed - Closing)
                    continue;
                nearest = at.Z;
                passed = other;
            }
            buffer.Clear();
            if (passed == null)
                return null;
            // Where the rival runs across the road, and the side of it nearer the middle.
            var its = circuit.FindNearestDistance(passed.position, out _);
            var middle = circuit.GetRoutePosition(its);
            var direction = circuit.GetRoutePosition(its + 1f) - middle;
            var right = Vector3.Normalize(new Vector3(direction.Z, 0f, -direction.X));
            var across = Vector3.Dot(passed.position - middle, right);
            var line = MathF.Abs(across - PassingOffset) < MathF.Abs(across + PassingOffset) ? across - PassingOffset : across + PassingOffset;
            var ahead = circuit.FindNearestDistance(transform.position, out _) + SightLine(speed, seconds);
            var point = circuit.GetRoutePosition(ahead);
            var there = circuit.GetRoutePosition(ahead + 1f) - point;
            var side = Vector3.Normalize(new Vector3(there.Z, 0f, -there.X));
            return DriverAim.Towards(transform, point + side * line);
        }

        /// <summary>
        /// −1 left, +1 right, 0 straight on; 0 when there is no car or no track. With <paramref name="seconds"/> the
        /// driver looks that much travel ahead (<see cref="SightLine"/>), else <see cref="LookAhead"/>.
        /// </summary>
        public static int SteeringFor(GameEntity? car, BackEndContext backEnd, float seconds = 0f)
        {
            var transform = car?.gameObj.goTransform;
            var circuit = backEnd.hasTrack ? backEnd.track.track : null;
            if (transform == null || circuit == null || circuit.Length <= 0f)
                return 0;
            var position = transform.position;
            var along = circuit.FindNearestDistance(position, out _);
            var target = circuit.GetRoutePosition(along + SightLine(car!.vehicle.controller?.CurrentSpeed ?? 0f, seconds));
            var forward = transform.forward;
            var wanted = target - position;
            var heading = MathF.Atan2(forward.X, forward.Z);
            var bearing = MathF.Atan2(wanted.X, wanted.Z);
            var error = (bearing - heading) * 180f / MathF.PI;
            while (error > 180f) error -= 360f;
            while (error < -180f) error += 360f;
            if (error > DeadBand) return 1;
            if (error < -DeadBand) return -1;
            return 0;
        }
    }
}
