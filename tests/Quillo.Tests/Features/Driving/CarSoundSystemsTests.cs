/*
 * Checks the nitro and drift sound systems against a fake of the sound actions that logs calls in
 * order. The constructor sets up a player with a vehicle in a race that has begun. A test then
 * changes the player's components, calls Execute by hand and compares the log. The nitro start is
 * followed by its loop from a routine, so that test also has to run the rig frame by frame.
 */
using Quillo.Shared.Records.Global;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Features.Driving;

public sealed class CarSoundSystemsTests : IDisposable
{
    /// <summary>Sound actions that play for a set number of frames (loops until stopped) and write down what happened.</summary>
    private sealed class FakeSounds : ISoundActions
    {
        public readonly List<string> Log = new();
        public readonly Dictionary<Audio.Action, int> FramesLeft = new();

        public void Play(Audio.Action action, bool loop)
        {
            Log.Add((loop ? "loop " : "play ") + action);
            // A loop is held as int.MaxValue, which Frame leaves alone, so only Stop ends it; a
            // single play lasts three Frame calls.
            FramesLeft[action] = loop ? int.MaxValue : 3;
        }

        public void Stop(Audio.Action action)
        {
            Log.Add("stop " + action);
            FramesLeft[action] = 0;
        }

        public bool IsPlaying(Audio.Action action) => FramesLeft.TryGetValue(action, out var left) && left > 0;

        public void Frame()
        {
            // The keys are copied first, so the dictionary is not being enumerated while its
            // values are written.
            foreach (var key in new List<Audio.Action>(FramesLeft.Keys))
                if (FramesLeft[key] is > 0 and < int.MaxValue) FramesLeft[key]--;
        }
    }

    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    private readonly FakeSounds _sounds = new();
    private readonly GameEntity _player;

    public CarSoundSystemsTests()
    {
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        _player.AddVehicle(null, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        _contexts.global.SetGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Nitro_plays_its_start_then_the_loop_and_a_pause_cuts_the_loop_at_once()
    {
        var system = new SoundNitroSystem(_contexts, _sounds, SoundRoutineHost.Create());
        _sounds.Log.Clear();

        _player.isUseNitro = true;
        system.Execute();
        // The start sound goes 3, 2, 1, 0 over the first three frames; the other three leave the
        // routine time to notice and begin the loop.
        for (var i = 0; i < 6; i++)
        {
            _rig.Run(DrivingRig.Step);
            _sounds.Frame();
        }
        Assert.Equal(new[] { "play NitroStart", "stop NitroStart", "loop Nitro" }, _sounds.Log);
        Assert.True(_sounds.IsPlaying(Audio.Action.Nitro));

        // No frame runs after this, so Execute alone has to silence the loop.
        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Pause, GameStateComponent.eGameState.Race);
        _player.isUseNitro = false;
        system.Execute();
        Assert.False(_sounds.IsPlaying(Audio.Action.Nitro));
        Assert.False(system.Playing);
    }

    [Fact]
    public void The_drift_loop_restarts_only_when_stopped_and_ends_with_the_drift()
    {
        var system = new SoundDriftSystem(_contexts, _sounds);
        _player.AddDrift(0f);
        system.Execute();
        // Frame is not called here, so a played drift sound stays playing until stopped, and both
        // runs together may log one stop and one play.
        _player.ReplaceDrift(1f);
        system.Execute();
        Assert.Equal(new[] { "stop Drift", "play Drift" }, _sounds.Log);

        _player.RemoveDrift();
        system.Execute();
        Assert.Equal("stop Drift", _sounds.Log[^1]);
        Assert.False(_sounds.IsPlaying(Audio.Action.Drift));
    }
}
