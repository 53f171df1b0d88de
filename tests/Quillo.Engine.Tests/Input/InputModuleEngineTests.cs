/*
 * Runs input through a whole engine instead of a bare module: a scripted backend is installed,
 * keys are pressed on it, and the engine is ticked so that behaviours and action maps read the
 * result. A press made between two ticks shows up in the next one. The tests check that behaviours
 * and actions agree on the frame, that a map carried from one engine to another drops the old
 * keys, and that steady play allocates nothing. The map test makes each engine current before it
 * looks up that engine's module.
 */
using System.Numerics;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;

namespace Quillo.Engine.Tests.Input;

public sealed class InputModuleEngineTests : EngineTest
{
    /// <summary>
    /// Keeps the frame number of each Update that saw P go down, so the list shows both when the
    /// edge came and that it came only once.
    /// </summary>
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<int> DownFrames = new();
        protected override void Update()
        {
            if (Quillo.Engine.Input.Input.GetKeyDown(Key.P)) DownFrames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void Behaviours_see_the_snapshot_of_their_frame_and_maps_join_the_engine_module_when_enabled()
    {
        var backend = new ScriptedInputBackend();
        InputModule.Install(Engine, backend);
        var watcher = new SceneObject("watcher").AddComponent<KeyWatcher>();
        var asset = new InputActionAsset();
        var scroll = asset.AddActionMap("UI").AddAction("Scrolling", interactions: "hold(duration=0.25)").AddBinding("<Keyboard>/p");
        // -1 cannot be a match for the expected frame, so a hold that never performs fails the
        // last assert.
        var performedAt = -1;
        scroll.performed += _ => performedAt = Time.frameCount;
        asset.Enable();

        Frames(2);
        // The press waits in the backend until the next frame polls it, so the frame count read
        // after that frame is the one the watcher should have noted.
        backend.Press(Key.P);
        Frames(1);
        var pressFrame = Time.frameCount;
        Frames(30);

        Assert.Equal(new[] { pressFrame }, watcher.DownFrames);
        // The key stays down for the 30 further frames. The 0.25 second hold performs 16 frames
        // after the press, not on the press itself.
        Assert.Equal(pressFrame + 16, performedAt);
    }

    // A test process runs one game after another, and the game's maps outlive each engine. A map that an earlier
    // game's keyboard fed kept reading that keyboard's last keys in the next game, which had no input of its own: a
    // steering key held as the earlier game quit steered every later race into the fence.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_map_holds_nothing_of_a_shut_down_engines_keys_and_follows_the_next_engines_input(bool switchedAgain)
    {
        var map = new InputActionMap("Gameplay");
        var turns = map.AddAction("Turns", InputActionType.Axis).Add1DAxisComposite("<Keyboard>/a", "<Keyboard>/d");
        var restore = map.AddAction("Restore").AddBinding("<Keyboard>/r");
        var earlier = new Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var earlierKeys = new ScriptedInputBackend();
        InputModule.Install(earlier, earlierKeys);
        earlier.MakeCurrent();
        InputModule.Find()!.AddActions(map);
        map.Enable();
        // One tick with no key down comes first, so that the next tick sees A and R change from up
        // to down.
        earlier.Tick(Frame);
        earlierKeys.Press(Key.A).Press(Key.R);
        earlier.Tick(Frame);
        // A is the negative side of the composite and D the positive one, hence -1 here and 1 for
        // the later engine.
        Assert.Equal(-1f, turns.ReadValue<float>());
        Assert.True(restore.WasPressedThisFrame());
        // A and R are still held at shutdown: no release is ever scripted, so nothing but the
        // change of engine can clear them.
        earlier.Shutdown();

        // The next game, with no input of its own, switches to the map (or finds it still on).
        Engine.MakeCurrent();
        // Without the switch, the map is still enabled from the earlier engine and must let go of
        // its keys all the same.
        if (switchedAgain)
        {
            map.Disable();
            map.Enable();
        }
        Frames(3);
        Assert.Equal(0f, turns.ReadValue<float>());
        Assert.False(restore.IsPressed());
        Assert.False(restore.WasPressedThisFrame());

        // A game with a keyboard of its own drives the map from it.
        using var later = new Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var laterKeys = new ScriptedInputBackend();
        InputModule.Install(later, laterKeys);
        later.MakeCurrent();
        InputModule.Find()!.AddActions(map);
        map.Disable();
        map.Enable();
        later.Tick(Frame);
        laterKeys.Press(Key.D);
        later.Tick(Frame);
        Assert.Equal(1f, turns.ReadValue<float>());
        Assert.False(restore.IsPressed());
    }

    [Fact]
    public void Steady_frames_with_actions_and_playing_voices_allocate_nothing()
    {
        var backend = new ScriptedInputBackend();
        InputModule.Install(Engine, backend);
        var audio = AudioModule.Install(Engine, new NullAudioBackend());
        var asset = new InputActionAsset();
        var map = asset.AddActionMap("Gameplay");
        map.AddAction("Move", InputActionType.Vector2).AddVector2Composite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d")
            .AddBinding("<Gamepad>/leftStick");
        map.AddAction("Turns", InputActionType.Axis).Add1DAxisComposite("<Keyboard>/a", "<Keyboard>/d");
        var fire = map.AddAction("Fire").AddBinding("<Keyboard>/space").AddBinding("<Gamepad>/rightTrigger");
        var fired = 0;
        fire.performed += _ => fired++;
        asset.Enable();
        for (var i = 0; i < 8; i++)
        {
            var source = new SceneObject("s" + i).AddComponent<AudioSource>();
            source.clip = ClipSynth.EngineTone("engine", 2000f + i * 100f, seconds: 0.2f);
            source.loop = true;
            source.spatialBlend = 1f;
            source.Play();
        }
        backend.ConnectGamepad(0, "Xbox Controller");
        // These frames take the one-time allocations of start-up, the gamepad's arrival and the
        // first playing voices, so they stay out of the measurement.
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            // Even frames press and odd frames release, so 60 frames hold 30 separate presses of
            // Space and Fire performs 30 times.
            if (frame % 2 == 0) backend.Press(Key.Space).Press(Key.W);
            else backend.Release(Key.Space).Release(Key.W);
            // The stick's X runs through 0, 0.4 and 0.8, so Move gets a new value on each frame
            // and not just a resting one.
            backend.SetLeftStick(0, new Vector2(frame % 3 * 0.4f, 0.5f));
            Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(30, fired);
        // Looping keeps the 0.2 second clips going, so the eight sources still hold their voices
        // at the end.
        Assert.Equal(8, audio.Voices.Count);
    }
}
