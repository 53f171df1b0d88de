/*
 * Checks the scene side of audio, where AudioSource and AudioListener components drive voices of a
 * module installed in a headless engine. The constructor installs the module over a
 * NullAudioBackend, Source builds an object with known rolloff settings, and Frames ticks the
 * engine so that object positions and the pause state reach the voices. The tests then read the
 * source, its voice or the device's record of that voice. Without a frame in between, a moved
 * object would not yet be heard from its new place.
 */
using System.Numerics;
using Quillo.Engine.Audio;

namespace Quillo.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private readonly NullAudioBackend _device = new();
    private readonly AudioModule _audio;
    private readonly AudioClip _clip = ClipSynth.Tone("beep", 440f, 1f, Waveform.Sine, Envelope.Flat);

    /// <summary>
    /// Has to happen in the constructor body: field initialisers run before the base constructor,
    /// which is what creates Engine.
    /// </summary>
    public AudioSourceTests() => _audio = AudioModule.Install(Engine, _device);

    private AudioSource Source(Vector3 position, bool playOnAwake = false)
    {
        var o = new SceneObject("source");
        o.transform.position = position;
        var source = o.AddComponent<AudioSource>();
        // Set after the component was added, so a test that wants play on awake has to disable and
        // enable the source again.
        source.playOnAwake = playOnAwake;
        source.clip = _clip;
        source.spatialBlend = 1f;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.minDistance = 1f;
        source.maxDistance = 10f;
        return source;
    }

    [Fact]
    public void A_source_follows_its_object_and_the_listener_follows_its_own()
    {
        var listener = new SceneObject("camera").AddComponent<AudioListener>();
        var source = Source(new Vector3(-3f, 0f, -4f));
        source.Play();
        Frames(1);
        // The source is 5 away from the listener at the origin, so the linear fade between 1 and
        // 10 leaves 1 - 4 / 9.
        Assert.Equal(1f - 4f / 9f, source.voice!.outputVolume, 4);
        Assert.Equal(-0.6f, source.voice.outputPan, 4);

        source.transform.position = new Vector3(30f, 0f, 0f);
        Frames(1);
        Assert.Equal(0f, source.voice.outputVolume);
        // Out of range means silent, not stopped, so the source is heard again once the listener
        // comes within 2 units and gets 1 - 1 / 9.
        Assert.True(source.isPlaying);

        listener.transform.position = new Vector3(30f, 0f, 2f);
        Frames(1);
        Assert.Equal(1f - 1f / 9f, source.voice.outputVolume, 4);
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_stops_with_time_back_at_zero()
    {
        var source = Source(Vector3.Zero, playOnAwake: true);
        source.enabled = false;
        source.enabled = true;
        Assert.True(source.isPlaying);
        // Eight frames are 0.125 seconds, well inside the one-second clip, so the source is still
        // playing when its object is switched off.
        Frames(8);
        Assert.True(source.time > 0f);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Listener_pause_holds_sources_but_not_those_that_ignore_it()
    {
        var held = Source(Vector3.Zero);
        var menu = Source(Vector3.Zero);
        menu.ignoreListenerPause = true;
        held.Play();
        menu.Play();
        // The pause is a static setting for all sources, while ignoreListenerPause belongs to one
        // source.
        AudioListener.pause = true;
        Frames(4);
        Assert.True(_device.GetVoice(held.voice!.Handle)!.Paused);
        Assert.False(_device.GetVoice(menu.voice!.Handle)!.Paused);
        Assert.Equal(0f, held.time);

        AudioListener.pause = false;
        Frames(1);
        Assert.False(_device.GetVoice(held.voice.Handle)!.Paused);
    }

    [Fact]
    public void Clips_load_by_resource_path_and_a_clone_plays_on_its_own_voice()
    {
        _audio.AddClip("Music/Beep", _clip);
        Assert.Same(_clip, Resources.Load<AudioClip>("Music/Beep"));
        Assert.Null(Resources.Load<AudioClip>("Music/NoSuchSound"));

        var source = Source(Vector3.Zero);
        source.Play();
        var copy = EngineObject.Instantiate(source.gameObject).GetComponent<AudioSource>()!;
        // The clone takes the clip but not the playing state; it gets a voice of its own when
        // played, so destroying the original must not silence it.
        Assert.False(copy.isPlaying);
        copy.Play();
        Assert.NotSame(source.voice, copy.voice);
        Assert.Equal(_clip, copy.clip);
        EngineObject.Destroy(source.gameObject);
        Frames(1);
        Assert.True(copy.isPlaying);
    }
}
