using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Features.Race.Finish;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Core;

/// <summary>A fresh headless engine and a game that has not started yet; exceptions thrown in a frame fail the test.</summary>
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 64f;

    protected GameTest(string? resourcesPath = null)
    {
        PreloaderGUI.Screen = new NullLoadingScreen();
        // A new engine is a new game: its contexts, stored progress and configuration (this engine's resources) are its own.
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false, ResourcesPath = resourcesPath });
        Engine.Log.AddSink(Sink);
    }

    protected GameEngine Engine { get; }

    protected MemoryLogSink Sink { get; } = new();

    /// <summary>
    /// The game's own services with the platform, start-up services and loading screen as silent stand-ins, and
    /// the race analytics a test put in place kept.
    /// </summary>
    protected GameServices TestServices() => GameServices.ForDesktop(Engine) with
    {
        Plugins = new NullPlatformPlugins(),
        Startup = new NullStartupServices(),
        LoadingScreen = new NullLoadingScreen(),
        RaceAnalytics = Quillo.Features.Race.Finish.RaceAnalytics.IsSilent
            ? new Quillo.Shared.Platform.Store.LocalRaceAnalytics()
            : Quillo.Features.Race.Finish.RaceAnalytics.Current,
    };

    /// <summary>Puts the game together as the desktop host does, with <see cref="TestServices"/> unless told otherwise.</summary>
    /// <remarks>
    /// The player has read the HUD overlays that stop a new player's first races, so a race runs on; the overlays' own
    /// tests and the journeys start from a player who has not.
    /// </remarks>
    protected GameController StartGame(GameServices? services = null)
    {
        var game = GameStartup.Start(Engine, services ?? TestServices());
        if (ProgressCokies.IsOpen)
        {
            var seen = ProgressCokies.ProgressData.raceTutorial;
            seen.showGamePlayTaskTutorial = seen.showGamePlayControllTutorial = true;
        }
        return game;
    }

    protected void Frames(int count, float delta = Frame)
    {
        for (var i = 0; i < count; i++) Engine.Tick(delta);
    }

    /// <summary>
    /// Loads the race of the level configuration at <paramref name="levelPath"/> as the menu does, and runs it to the
    /// start; the player's car. The game must be started.
    /// </summary>
    protected GameEntity LoadRace(string levelPath)
    {
        var contexts = GameController.Contexts;
        var level = Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>(levelPath)!;
        contexts.global.ReplaceMissionAndSave(level, new ProgressCokies.Level());
        Quillo.Engine.Scenes.SceneManager.LoadScene(level.sceneName);
        var controller = EngineObject.FindObjectOfType<Quillo.Features.Race.RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Assert.True(RunUntil(() => contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 1200),
            "the race never started");
        return contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
    }

    /// <summary>Puts a car on the road <paramref name="at"/> metres along, <paramref name="offset"/> to the right, driving on at a speed.</summary>
    protected static void PlaceOnRoute(GameEntity car, Quillo.Features.Levels.LevelRoute route, float at, float offset, float speed)
    {
        var body = car.vehicle.controller!.Rigid!;
        var heading = Quillo.Engine.Mathematics.QuaternionExt.LookRotation(route.DirectionAt(at) with { Y = 0f });
        body.position = route.Beside(at, offset) + new System.Numerics.Vector3(0f, 0.6f, 0f);
        body.rotation = heading;
        body.transform.SetPositionAndRotation(body.position, heading);
        body.velocity = Quillo.Engine.Mathematics.QuaternionExt.Rotate(heading, System.Numerics.Vector3.UnitZ) * speed;
        body.angularVelocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it never did within <paramref name="limit"/>.</summary>
    protected bool RunUntil(Func<bool> done, int limit = 5000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return true;
            Engine.Tick(Frame);
        }
        return done();
    }

    protected int IndexOfLog(string text)
    {
        var entries = Sink.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Message.Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    protected virtual void OnDispose() { }

    public void Dispose()
    {
        OnDispose();
        Engine.Shutdown();
        PreloaderGUI.Screen = new NullLoadingScreen();
        GC.SuppressFinalize(this);
    }
}
