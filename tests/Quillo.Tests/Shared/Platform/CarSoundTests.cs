/*
 * Runs the car's sound systems against a player entity in a race and checks what the device
 * receives. The constructor prepares the player and the game state, a test changes a flag or
 * component, and Execute lets the system react. The rig then runs frames so that the change
 * reaches the device. SoundAdditionalController is a scene component and needs no Execute, as the
 * rig's frames drive it.
 */
using System.Numerics;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Vantrel.Audio;

namespace Quillo.Tests.Shared.Platform;

/// <summary>The car's sound systems with the real sound actions: what reaches the sound device.</summary>
public sealed class CarSoundTests : IDisposable
{
    private readonly SoundRig _rig = new();
    private readonly GameEntity _player;

    /// <summary>
    /// The systems read the player and the game state from the rig's contexts, so both are in place
    /// before a test builds its system. The second state is the one before the race.
    /// </summary>
    public CarSoundTests()
    {
        _player = _rig.Contexts.game.CreateEntity();
        _player.isPlayer = true;
        _player.AddVehicle(null, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        _rig.Contexts.global.SetGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Nitro_sounds_its_start_then_its_loop_and_a_pause_silences_it()
    {
        var system = new SoundNitroSystem(_rig.Contexts);
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding());
        // Forgets what was started during setup, because the exact list checked below may hold
        // only the nitro sounds.
        _rig.Device.Started.Clear();

        _player.isUseNitro = true;
        // One execution is enough for both sounds: the loop follows the start sound while the rig
        // runs, with no further call to the system.
        system.Execute();
        _rig.RunSeconds(1f);

        Assert.Equal(new[] { "NitroStart", "Nitro" }, _rig.Device.Started);
        var loop = _rig.Device.Single("Nitro");
        Assert.True(loop.Looping);
        Assert.Equal(_rig.Manager.SoundVolume * AudioActionManager.Instance.Find("Nitro")!.clips[0].volume, loop.Volume, 4);

        // The state turns to Pause and the flag goes off before the same execution, after which
        // neither the start sound nor the loop may be left.
        _rig.Contexts.global.ReplaceGameState(GameStateComponent.eGameState.Pause, GameStateComponent.eGameState.Race);
        _player.isUseNitro = false;
        system.Execute();
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding());
    }

    [Fact]
    public void The_drift_sounds_while_the_player_drifts()
    {
        var system = new SoundDriftSystem(_rig.Contexts);
        // The amount is zero, yet the drift sounds: having the component is what counts, and
        // removing it ends the sound on the next execution.
        _player.AddDrift(0f);
        system.Execute();
        _rig.Run();
        Assert.Single(_rig.Device.Sounding("Drift"));

        _player.RemoveDrift();
        system.Execute();
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding("Drift"));
    }

    [Fact]
    public void The_players_finish_silences_the_scenes_own_sources()
    {
        var owner = new SceneObject("crowd");
        var source = owner.AddComponent<AudioSource>();
        source.clip = ClipSynth.Tone("crowd", 180f, 1f, Waveform.Sine, Envelope.Flat);
        // Looping keeps the one-second clip alive, so the silence below cannot come from the clip
        // having ended.
        source.loop = true;
        source.Play();
        owner.AddComponent<SoundAdditionalController>().contexts = _rig.Contexts;
        _rig.Run(2);
        Assert.True(_rig.Device.Single("crowd").Volume > 0f);

        _player.isFinished = true;
        _rig.Run();

        // The source is still found on the device, only at volume 0: the finish mutes it and does
        // not remove it.
        Assert.Equal(0f, _rig.Device.Single("crowd").Volume);
    }

    [Fact]
    public void The_audio_managers_listener_follows_the_race_camera_so_placed_sounds_are_heard_from_there()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(200f, 0f, 0f);
        _rig.Contexts.game.CreateEntity().AddCamera(camera, 0.3f, 0f, 0f, 0f, 0f);
        var follow = new AudioSoundChangeToCameraPosition(_rig.Contexts);
        // Read only for its effect: the manager has to exist before the follow system executes, or
        // there would be nothing to move to the camera.
        _ = _rig.Manager;

        follow.Execute();
        // Nitro is 2 units from the camera with a radius of 20, well inside the half radius of 10.
        // Drift at the origin is 200 units away, although it would be the nearer one if the
        // listener had stayed at zero.
        SoundRequest.PlayAt(_rig.Contexts, Audio.Action.Nitro, new Vector3(202f, 0f, 0f), 20f);
        SoundRequest.PlayAt(_rig.Contexts, Audio.Action.Drift, Vector3.Zero, 20f);
        _rig.Run(2);

        Assert.Equal(new Vector3(200f, 0f, 0f), _rig.Manager.transform.position);
        // Within half the radius a placed sound is at full volume; far beyond it the default roll-off halves it.
        var near = _rig.Manager.SoundVolume * AudioActionManager.Instance.Find("Nitro")!.clips[0].volume;
        var far = _rig.Manager.SoundVolume * AudioActionManager.Instance.Find("Drift")!.clips[0].volume;
        Assert.Equal(near, _rig.Device.Single("Nitro").Volume, 4);
        Assert.Equal(far * 0.5f, _rig.Device.Held("Drift")[0].Volume, 4);
    }
}
