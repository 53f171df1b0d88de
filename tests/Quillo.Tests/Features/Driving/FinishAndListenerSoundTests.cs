using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Features.Driving;

public sealed class FinishAndListenerSoundTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Keeps the last volume set for each source, so an empty dictionary means that the system has
    /// touched nothing.
    /// </summary>
    private sealed class Volumes : IAdditionalSounds
    {
        public readonly Dictionary<SoundAdditionalController, float> Set = new();
        public void SetVolume(SoundAdditionalController source, float volume) => Set[source] = volume;
    }

    [Fact]
    public void The_players_finish_silences_every_additional_sound_and_a_rivals_does_not()
    {
        var sources = new[] { new SoundAdditionalController(), new SoundAdditionalController() };
        foreach (var source in sources) _contexts.sound.CreateEntity().AddAudioAdditional(source);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        var rival = _contexts.game.CreateEntity();
        var volumes = new Volumes();
        var system = new SoundDisableFinishSystem(_contexts, volumes);

        // The rival finishes first and alone, so that a system reacting to just any finished car
        // would be caught here.
        rival.isFinished = true;
        system.Execute();
        Assert.Empty(volumes.Set);

        player.isFinished = true;
        system.Execute();
        Assert.Equal(2, volumes.Set.Count);
        Assert.All(sources, s => Assert.Equal(0f, volumes.Set[s]));
    }

    [Fact]
    public void The_listener_stays_at_the_race_camera_facing_against_it()
    {
        var listener = new SceneObject("Audio").AddComponent<AudioListener>();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _contexts.game.CreateEntity().AddCamera(camera, 0.3f, 0f, 0f, 0f, 0f);
        var system = new AudioSoundChangeToCameraPosition(_contexts);

        // Two poses with different yaw, run through the same system, show that the listener
        // follows the camera and was not merely placed once.
        foreach (var (position, yaw) in new[] { (new Vector3(3f, 4f, -8f), 0f), (new Vector3(-20f, 2f, 15f), 90f) })
        {
            camera.transform.SetPositionAndRotation(position, QuaternionExt.Euler(10f, yaw, 0f));
            system.Execute();
            Assert.Equal(position, listener.transform.position);
            // Both vectors have unit length, so a dot product above 0.9999 means they agree to
            // within about 0.8 degrees.
            Assert.True(Vector3.Dot(listener.transform.forward, -camera.transform.forward) > 0.9999f);
        }
    }

    // The race scene hears from its camera: that listener goes with the camera and must not turn it round (the next
    // change of camera shot blended from the turned view, looking back down the empty road).
    [Fact]
    public void A_listener_on_the_race_camera_leaves_the_camera_as_it_is()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.AddComponent<AudioListener>();
        _contexts.game.CreateEntity().AddCamera(camera, 0.3f, 0f, 0f, 0f, 0f);
        var system = new AudioSoundChangeToCameraPosition(_contexts);
        var rotation = QuaternionExt.Euler(10f, 40f, 0f);
        camera.transform.SetPositionAndRotation(new Vector3(3f, 4f, -8f), rotation);
        system.Execute();
        // The expected direction is worked out from the rotation set above, not read from the
        // camera, so a camera turned by the system cannot agree with itself.
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.Transform(Vector3.UnitZ, rotation)) > 0.9999f, "the camera was turned");
    }
}
