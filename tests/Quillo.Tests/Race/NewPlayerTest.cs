/*
 * Runs the whole game without a window, sound or a real keyboard, so that a test can play it frame
 * by frame. The constructor makes a temporary data folder and calls Start, which builds an engine
 * on null back ends and loads the splash scene; Restart does so again over the same folder. Game
 * time passes only through Engine.Tick, which the frame, waiting and driving helpers call.
 * DriveFrame steers by pressing scripted keys, so the car is moved through the game's own input.
 * Progress and controller are static, so Start and Dispose both reset them.
 */
using System.Numerics;
using Quillo.Core;
using Quillo.Core.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Gameplay.Vehicle;
using Quillo.Tests.Core;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Race;

/// <summary>
/// The game started as the desktop host starts it, headless, on a fresh data folder, with scripted keys; a key
/// driver steers the player's car along the track as a careful player would.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class NewPlayerTest : IDisposable
{
    /// <summary>
    /// A fixed step, so 60 frames are one second of game time however fast the test runs.
    /// </summary>
    protected const float Frame = 1f / 60f;

    /// <summary>
    /// A new name for each instance, so no earlier save is found and the game sees a new player.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "quillo-newplayer-" + Guid.NewGuid().ToString("N"));

    protected NewPlayerTest()
    {
        Directory.CreateDirectory(_data);
        Start();
    }

    protected GameEngine Engine { get; private set; } = null!;

    protected ScriptedInputBackend Keys { get; private set; } = null!;

    protected MemoryLogSink Sink { get; private set; } = null!;

    protected static global::Contexts Contexts => global::Contexts.sharedInstance;

    protected string SceneName => Engine.Scenes.activeScene.name;

    private void Start()
    {
        // Progress and controller outlive an engine. Both are dropped first, so that a restarted
        // game takes its progress from the data folder and not from memory.
        ProgressCokies.Close();
        GameController.Forget();
        Engine = new GameEngine(new EngineOptions { DataPath = _data, RethrowExceptions = true, LogToConsole = false });
        Sink = new MemoryLogSink();
        Engine.Log.AddSink(Sink);
        Engine.MakeCurrent();
        Quillo.Config.ConfigAssets.UseEngine();
        Keys = new ScriptedInputBackend();
        InputModule.Install(Engine, Keys);
        AudioModule.Install(Engine, new NullAudioBackend());
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Engine.AddModule(new UiModule(new NullUiBackend()));
        _ = GameController.Instance;
        Engine.Scenes.LoadScene(GameScenes.Splash);
    }

    /// <summary>Quits and starts the game again on the same data folder.</summary>
    protected void Restart()
    {
        // The data folder stays, so the new start finds what was saved. Engine, Keys and Sink are
        // replaced, and handlers attached to the old engine do not carry over.
        Engine.Shutdown();
        Start();
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Frame);
    }

    /// <summary>
    /// Tests the condition before each tick and once after the last, so a limit of 3 means at most
    /// 3 ticks and 4 checks. A time-out returns false and is left to the caller to assert.
    /// </summary>
    protected bool RunUntil(Func<bool> done, int limit = 5000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return true;
            Engine.Tick(Frame);
        }
        return done();
    }

    protected void Tap(Key key)
    {
        Keys.Press(key);
        Frames(1);
        Keys.Release(key);
        Frames(2);
    }

    /// <summary>The texts on screen: every active label.</summary>
    protected List<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
            if (label.gameObject.activeInHierarchy && !string.IsNullOrEmpty(label.text))
                texts.Add(label.text);
        return texts;
    }

    /// <summary>The active button whose words read <paramref name="text"/>, or null.</summary>
    protected Button? FindButton(string text)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy || !button.IsInteractable())
                continue;
            // One matching label is enough. The whole text must match, letter case aside.
            foreach (var label in button.GetComponentsInChildren<Text>())
                if (string.Equals(label.text, text, StringComparison.OrdinalIgnoreCase))
                    return button;
        }
        return null;
    }

    /// <summary>Clicks the active button that reads <paramref name="text"/>, as the mouse would.</summary>
    protected void Click(string text)
    {
        var button = FindButton(text);
        Assert.True(button != null, "no button \"" + text + "\" on screen: " + string.Join(" | ", VisibleTexts()));
        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(button!.gameObject)));
        Frames(2);
    }

    /// <summary>
    /// Null while no entity has both components, which lets a test wait for the car to appear.
    /// </summary>
    protected GameEntity? Player => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj)).GetSingleEntity();

    private bool _left, _right;

    /// <summary>One frame of careful driving: hold the steering key that points the car at the road ahead.</summary>
    protected void DriveFrame()
    {
        // Stays 0 without a car or a route: both keys are then let go and the frame still runs.
        var steer = 0;
        var car = Player;
        if (car != null && car.hasWaypointTracker && car.waypointTracker.tracker is { circuit: { } circuit } tracker)
        {
            var t = car.gameObj.goTransform!;
            var speed = car.hasVehicle && car.vehicle.controller is { } vc ? vc.CurrentSpeed : 10f;
            // Aims at a point on the route 8 units ahead plus half the speed, so at speed 20 it
            // lies 18 units ahead.
            var aim = circuit.GetRoutePosition(tracker.ProgressDistance + 8f + speed * 0.5f) - t.position;
            // Height is dropped from both vectors, so that slopes do not count as a turn.
            aim.Y = 0f;
            var forward = t.forward;
            forward.Y = 0f;
            var angle = Vector3Ext.SignedAngle(forward, aim, Vector3.UnitY);
            // Between -3 and 3 no key is held, which keeps the car from twitching on a straight: 5
            // steers right, -5 left, 2 neither.
            steer = angle > 3f ? 1 : angle < -3f ? -1 : 0;
        }
        SetKey(Key.D, ref _right, steer > 0);
        SetKey(Key.A, ref _left, steer < 0);
        Engine.Tick(Frame);
    }

    protected void ReleaseSteering()
    {
        SetKey(Key.D, ref _right, false);
        SetKey(Key.A, ref _left, false);
    }

    private void SetKey(Key key, ref bool held, bool hold)
    {
        // Sends a key event only on a change, so a key held for many frames is pressed once.
        if (held == hold) return;
        held = hold;
        if (hold) Keys.Press(key); else Keys.Release(key);
    }

    protected bool DriveUntil(Func<bool> done, int limit = 20000)
    {
        for (var i = 0; i < limit; i++)
        {
            // Steering is released on each way out, so a test that presses A or D next starts with
            // the key up.
            if (done()) { ReleaseSteering(); return true; }
            DriveFrame();
        }
        ReleaseSteering();
        return done();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        GameController.Forget();
        ProgressCokies.Close();
        // Comes last, after the engine and the progress have closed. A file still in use leaves
        // the folder behind and does not fail the test.
        try { Directory.Delete(_data, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
