using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>A new player's first minutes: the tutorial race from the splash to the menu, played or skipped.</summary>
public sealed class TutorialJourneys : JourneyTest
{
    private int _menuLoads;

    private int _tutorialStarts;

    private void Start()
    {
        StartGame();
        // Heard in the game just started, which logs nothing before its first frame.
        Quillo.Shared.Platform.Store.AnalyticsManager.Logged += CountTutorialStarts;
        Engine.Scenes.sceneLoaded += (scene, _) => { if (scene.name == GameScenes.Crossmenu) _menuLoads++; };
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(Contexts.global.hasTutorial, "a new player's first race is not the tutorial");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the tutorial race has no car");
        Assert.Equal(1, _tutorialStarts);
    }

    private void CountTutorialStarts(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (name == "Tutorial Start" && parameters.Count == 0)
            _tutorialStarts++;
    }

    protected override void OnDispose() => Quillo.Shared.Platform.Store.AnalyticsManager.Logged -= CountTutorialStarts;

    private static float Along => PlayerCar()!.waypointTracker.tracker!.ProgressDistance;

    /// <summary>After a restart on the same data folder, the game opens the menu and never the tutorial.</summary>
    private void StartingAgainOpensTheMenu()
    {
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Frames(60);
        Assert.Equal(GameScenes.Crossmenu, SceneName);
        Assert.True(Progress.useTutorial);
        // The tutorial was started once, and the menu starts none.
        Assert.Equal(1, _tutorialStarts);
    }

    [Fact]
    public void A_new_player_is_greeted_taught_each_lesson_in_order_and_finishes_into_the_menu_once()
    {
        Start();
        var coinsBefore = ProgressCokies.ShopData.Money;
        (string Hint, Key Answer, bool Stops)[] lessons =
        {
            ("Welcome to your first race!", Key.Enter, false),
            ("Steer right", Key.D, true),
            ("Steer left", Key.A, true),
            ("Burn nitro", Key.W, true),
            ("Fire a rocket", Key.X, true),
            ("A rocket is coming!", Key.Z, true),
            ("Your ultimate is ready", Key.Space, true),
        };
        foreach (var (hint, answer, stops) in lessons)
        {
            Assert.True(Drive(() => Shows(hint), 60 * 100), "no lesson \"" + hint + "\": " + string.Join(" | ", VisibleTexts()) + " log: " + LastLog(20));
            // A careful player reads the lesson first; the lesson holds the race still until it is answered.
            Frames(70);
            var at = Along;
            Frames(30);
            Assert.True(Shows(hint), "the lesson \"" + hint + "\" went by itself");
            if (stops)
                Assert.True(Along - at < 1f, "the race ran on during \"" + hint + "\"");
            if (hint == "Steer right")
            {
                // A player may pause while a lesson waits; resuming brings the same lesson back.
                Tap(Key.Escape);
                Frames(10);
                Assert.True(Contexts.global.gameState.state == GameStateComponent.eGameState.Pause && FindButton("RESUME") != null,
                    "Escape did not pause during \"" + hint + "\": " + string.Join(" | ", VisibleTexts()));
                Tap(Key.Escape);
                Frames(70);
                Assert.Null(FindButton("RESUME"));
                Assert.True(Shows(hint), "the lesson \"" + hint + "\" went with the pause");
                Assert.True(Along - at < 1f, "the race ran on after the pause during \"" + hint + "\"");
            }
            if (answer == Key.Space)
                Assert.True(PlayerCar()!.rage.Value >= 1f, "the ultimate lesson came with the meter at " + PlayerCar()!.rage.Value);
            Hold(answer, 10);
            Assert.True(RunUntil(() => !Shows(hint), 60), "the lesson \"" + hint + "\" stayed after its answer");
        }
        // The last lesson's answer released the ultimate (the tutorial car's is the super nitro): its meter is spent.
        Assert.True(PlayerCar()!.hasSuperNitro && PlayerCar()!.rage.Value < 0.5f, "the ultimate lesson's answer did not release the ultimate");

        Assert.True(Drive(() => Shows("Well driven!"), 60 * 200), "the lap did not end the tutorial: the car is at " + Along + " m of "
            + Contexts.backEnd.track.track!.Length + " m, " + PlayerCar()!.gameObj.goTransform!.position + "; " + string.Join(" | ", VisibleTexts()) + " log: " + LastLog(20));
        Assert.Equal(GameScenes.LevelDesert, SceneName);
        // The COINS the race's corner counted are the coins paid: no more, no fewer.
        var counter = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDCoinsCounter>()!._coinsText!.text;
        var counted = int.Parse(new string(counter.Where(char.IsDigit).ToArray()));
        Assert.True(counted > 0, "the tutorial's road gave no coins to count");
        Frames(80);
        Click("CONTINUE");
        WaitForScene(GameScenes.Crossmenu, 600);
        Frames(6 * 60);
        Assert.Equal(1, _menuLoads);
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(0).won);
        Assert.Equal(counted, ProgressCokies.ShopData.Money - coinsBefore);

        StartingAgainOpensTheMenu();
    }

    // The steer-left lesson is answered while the race stands still, just before the car is knocked off its line at
    // about 427 m: the answer is no aim of the player's, so the lane hold keeps the car's lane through it at once
    // rather than leaving it to itself for a second (it ran out to 8 m).
    [Fact]
    public void A_player_who_barely_steers_keeps_off_the_barrier_through_the_first_third_of_the_tutorial()
    {
        Start();
        // The car drives itself (the stored auto acceleration); the player only answers each lesson with its key and
        // otherwise lets go of the steering, so the lane hold keeps the car along the road, clear of the barrier.
        var answers = new (string Hint, Key Answer)[]
        {
            ("Welcome to your first race!", Key.Enter), ("Steer right", Key.D), ("Steer left", Key.A), ("Burn nitro", Key.W),
            ("Fire a rocket", Key.X), ("A rocket is coming!", Key.Z), ("Your ultimate is ready", Key.Space),
        };
        var road = Contexts.backEnd.track.track!;
        var worst = 0f;
        var worstAt = 0f;
        Steering = () => 0;
        try
        {
            Assert.True(Drive(() =>
            {
                foreach (var (hint, key) in answers)
                    if (Shows(hint))
                    {
                        Frames(100);
                        Hold(key, 10);
                        RunUntil(() => !Shows(hint), 60);
                    }
                var car = PlayerCar()!.gameObj.goTransform!.position;
                var off = MathF.Abs(Quillo.Features.Driving.HoldRoadHeadingSystem.Lane(road, car));
                if (off > worst)
                {
                    worst = off;
                    worstAt = Along;
                }
                return Along > road.Length / 3f;
            }, 60 * 180), "the car never got through the first third: " + CarState());
        }
        finally
        {
            Steering = null;
        }
        Assert.True(worst <= Quillo.Features.Driving.HoldRoadHeadingSystem.MostLane + 1f,
            "the let-go car went " + worst + " m from the road's middle at " + worstAt + " m");
    }

    [Fact]
    public void A_new_player_who_skips_the_tutorial_from_its_pause_screen_is_taken_to_the_menu_for_good()
    {
        Start();
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        Frames(6 * 60);
        Assert.Equal(1, _menuLoads);

        StartingAgainOpensTheMenu();
    }
}
