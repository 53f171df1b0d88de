using System.Runtime.CompilerServices;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Game;
using Quillo.Shared.Rules.Generation;
using Quillo.Features.Driving;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Game;

/// <summary>A game's state is its own: two games side by side never meet, and a game that quits leaves nothing behind.</summary>
public sealed class GameInstanceJourneys
{
    /// <summary>A player who starts the game from the splash and plays until the first race is on.</summary>
    private sealed class Player : JourneyTest
    {
        public void PlayIntoTheFirstRace(int coins, Barrier started)
        {
            StartGame();
            // Both games are up before either goes on, so each plays while the other runs.
            started.SignalAndWait(TimeSpan.FromMinutes(2));
            WaitForScene(GameScenes.LevelDesert);
            Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600),
                "the first race never started: " + LastLog());
            ProgressCokies.ShopData.Money = coins;
            Frames(120);
            Game = QuilloGame.Current;
            Shared = global::Contexts.sharedInstance;
            CoinsSeen = ProgressCokies.ShopData.Money;
            InRace = Contexts.global.gameState.state == GameStateComponent.eGameState.Race;
            Scene = SceneName;
        }

        public QuilloGame? Game { get; private set; }
        public global::Contexts? Shared { get; private set; }
        public int CoinsSeen { get; private set; }
        public bool InRace { get; private set; }
        public string? Scene { get; private set; }

        public void Start() => StartGame();

        /// <summary>Leaves the first race for the menu from its pause screen and waits for the menu.</summary>
        public void PlayIntoTheMenu()
        {
            StartGame();
            LeaveTheTutorialForTheMenu();
            Frames(120);
        }

        /// <summary>From the menu into the garage, the shop and the options, each left with Escape.</summary>
        public void VisitTheMenusScreens()
        {
            foreach (var screen in new[] { "Garage", "Shop", "Options" })
            {
                Click(screen);
                Frames(90);
                Tap(Quillo.Engine.Input.Key.Escape);
                Frames(90);
            }
        }

        public void Play(int frames) => Frames(frames);

        /// <summary>
        /// The first race with its screens up, left for the menu from its pause screen; what that race's screens and
        /// controller kept, held only weakly from here on.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public (WeakReference<RaceHudWiring> Wiring, WeakReference<PoolSpawnGate> Gate) PlayTheFirstRaceIntoTheMenu()
        {
            StartGame();
            Assert.True(RunUntil(() => PlayerCar() != null && RaceHudWiring.Current != null && GenerationEventInPool.GenerateDelegate != null, 2000),
                "the first race never showed its car and screens: " + LastLog());
            var wiring = new WeakReference<RaceHudWiring>(RaceHudWiring.Current!);
            var gate = new WeakReference<PoolSpawnGate>(Quillo.Engine.Scenes.SceneManager.FindOwned<PoolSpawnGate>()!);
            LeaveTheTutorialForTheMenu();
            AnswerTheMenu(home: true);
            return (wiring, gate);
        }

        /// <summary>The first career mission's race from the menu, under way with its car.</summary>
        public void RaceTheFirstMission() => ToTheRaceOfCareerMission("1");

        public GameEntity? Car => PlayerCar();

        public new void Quit() => base.Quit();

        public Quillo.Engine.Engine RunningEngine => Engine;
    }

    [Fact]
    public void Two_games_on_two_threads_each_play_from_the_splash_into_a_race_without_seeing_each_others_state()
    {
        var players = new[] { new Player(), new Player() };
        var coins = new[] { 1111, 2222 };
        var failures = new Exception?[2];
        using var started = new Barrier(2);
        var threads = new Thread[2];
        for (var i = 0; i < 2; i++)
        {
            var at = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    players[at].PlayIntoTheFirstRace(coins[at], started);
                }
                catch (Exception e)
                {
                    failures[at] = e;
                    // The other game does not wait for one that failed before it was up.
                    try { started.RemoveParticipant(); }
                    catch (InvalidOperationException) { }
                }
                finally
                {
                    players[at].Dispose();
                }
            }, 16 * 1024 * 1024) { Name = "game " + at };
            threads[i].Start();
        }
        foreach (var thread in threads)
            thread.Join();

        for (var i = 0; i < 2; i++)
        {
            Assert.True(failures[i] == null, "game " + i + " failed: " + failures[i]);
            Assert.True(players[i].InRace, "game " + i + " is not racing in " + players[i].Scene);
            Assert.Equal(GameScenes.LevelDesert, players[i].Scene);
            Assert.Equal(coins[i], players[i].CoinsSeen);
        }
        Assert.NotSame(players[0].Game, players[1].Game);
        Assert.NotSame(players[0].Shared, players[1].Shared);
    }

    [Fact]
    public void A_race_started_after_the_menu_wires_its_own_screens_and_holds_nothing_of_the_race_before()
    {
        using var player = new Player();
        var (first, firstGate) = player.PlayTheFirstRaceIntoTheMenu();
        // Between races no screens or race controller are open, so nothing is wired.
        Assert.Null(RaceHudWiring.Current);
        Assert.Null(GenerationEventInPool.GenerateDelegate);

        player.RaceTheFirstMission();
        var wiring = RaceHudWiring.Current;
        Assert.NotNull(wiring);
        Assert.NotNull(GenerationEventInPool.GenerateDelegate);
        for (var i = 0; i < 5 && (IsHeld(first) || IsHeld(firstGate)); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(IsHeld(first), "the first race's screen wiring is still held");
        Assert.False(IsHeld(firstGate), "the first race's spawn gate is still held");

        // The new car's health shows on the screens of this race, and on nothing of a closed scene.
        var car = player.Car!;
        var widgets = car.healthListener.value.OfType<Quillo.Engine.Behaviour>().ToList();
        Assert.NotEmpty(widgets);
        Assert.All(widgets, w => Assert.True(w.gameObject.scene.isLoaded, w.name + " is in the closed scene " + w.gameObject.scene.name));
        Assert.Contains(widgets, w => w.gameObject.scene.Get<RaceHudWiring>() == wiring);
    }

    public enum Until { Splash, FirstRace, Menu, MenusScreens }

    [Theory]
    [InlineData(Until.Splash)]
    [InlineData(Until.FirstRace)]
    [InlineData(Until.Menu)]
    [InlineData(Until.MenusScreens)]
    public void A_game_that_quits_is_collected_with_its_engine(Until until)
    {
        // A race is where a game makes the most of its own (the level's objects, its templates, its sounds), and the
        // menu is where its screens listen to the season, the input and the keys.
        var (engine, game) = PlayAndQuit(until);
        for (var i = 0; i < 5 && (IsHeld(engine) || IsHeld(game)); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        if (engine.TryGetTarget(out var held))
            Assert.Fail("the engine of a game that quit is still held, from:\n" + string.Join("\n", HolderProbe.PathsTo(held)));
        Assert.False(IsHeld(game), "a game that quit is still held");
    }

    // Apart, so that no strong reference to the target outlives the look in this frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsHeld<T>(WeakReference<T> reference) where T : class => reference.TryGetTarget(out _);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Quillo.Engine.Engine> Engine, WeakReference<QuilloGame> Game) PlayAndQuit(Until until)
    {
        using var player = new Player();
        switch (until)
        {
            case Until.Splash:
                player.Start();
                player.Play(300);
                break;
            case Until.FirstRace:
                using (var alone = new Barrier(1))
                    player.PlayIntoTheFirstRace(1111, alone);
                Assert.True(player.InRace, "the first race is not on in " + player.Scene);
                break;
            case Until.Menu:
                player.PlayIntoTheMenu();
                break;
            case Until.MenusScreens:
                player.PlayIntoTheMenu();
                player.VisitTheMenusScreens();
                break;
        }
        var engine = new WeakReference<Quillo.Engine.Engine>(player.RunningEngine);
        var game = new WeakReference<QuilloGame>(QuilloGame.Current);
        player.Quit();
        return (engine, game);
    }
}
