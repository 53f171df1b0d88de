/*
 * Drives an AudioModule by hand over a NullAudioBackend and checks volume, pan, play time,
 * pausing, mixer groups and one-shots. Most tests build the pair with Make, set up voices, call
 * Update with a chosen number of seconds, then compare the voice's outputs with hand-worked
 * numbers or with the state the device received. Playback moves by the Update deltas, and
 * Update(0f) recomputes volume and pan without moving it. The last test needs no module and checks
 * which backend OpenBackend settles on.
 */
using System.Numerics;
using Quillo.Engine.Audio;

namespace Quillo.Engine.Tests.Audio;

public class AudioModuleTests
{
    /// <summary>
    /// As many samples as the sample rate makes one second, so a play time below is also the
    /// fraction of the clip played.
    /// </summary>
    private static readonly AudioClip OneSecond = AudioClip.Create("tone", ClipSynth.SampleRate, 1, ClipSynth.SampleRate);

    /// <summary>
    /// The delegate returns 0 on each call, so results rest on the Update deltas alone. The device
    /// is handed back so that a test can read what the module sent to it.
    /// </summary>
    private static (AudioModule module, NullAudioBackend device) Make()
    {
        var device = new NullAudioBackend();
        return (new AudioModule(device, () => 0), device);
    }

    [Theory]
    // Source to the left of and behind a listener at the origin facing +Z: heard on the left, faded by distance.
    [InlineData(-3f, -4f, AudioRolloffMode.Linear, 1f, 10f, 0.5555556f, -0.6f)]
    [InlineData(-3f, -4f, AudioRolloffMode.Logarithmic, 1f, 10f, 0.2f, -0.6f)]
    [InlineData(-0.5f, 0f, AudioRolloffMode.Linear, 1f, 10f, 1f, -1f)]
    [InlineData(6f, 8f, AudioRolloffMode.Linear, 1f, 10f, 0f, 0.6f)]
    [InlineData(60f, 80f, AudioRolloffMode.Logarithmic, 1f, 10f, 0.1f, 0.6f)]
    [InlineData(0f, 20f, AudioRolloffMode.Linear, 1f, 10f, 0f, 0f)]
    public void Positional_sound_fades_with_distance_and_pans_to_its_side(float x, float z, AudioRolloffMode mode,
        float min, float max, float gain, float pan)
    {
        var (module, device) = Make();
        var voice = module.CreateVoice();
        voice.clip = OneSecond;
        voice.spatialBlend = 1f;
        voice.rolloffMode = mode;
        voice.minDistance = min;
        voice.maxDistance = max;
        voice.volume = 0.5f;
        // The distance is the length of (x, z). For (-3, -4) it is 5, so linear gives 1 - (5 - 1)
        // / (10 - 1) = 0.5556, logarithmic gives 1 / 5 = 0.2, and the pan is -3 / 5 = -0.6. Below
        // the minimum distance the gain stays 1. Beyond the maximum, linear gives 0 while
        // logarithmic stays at its value there, 1 / 10 = 0.1 for a source 100 away.
        voice.position = new Vector3(x, 0f, z);
        voice.Play();
        module.Update(0.1f);

        Assert.Equal(0.5f * gain, voice.outputVolume, 4);
        Assert.Equal(pan, voice.outputPan, 4);
        var state = device.GetVoice(voice.Handle)!;
        // Compared without a tolerance: the device must hold the very number the voice reports.
        Assert.Equal(voice.outputVolume, state.Volume);
        Assert.Equal(voice.outputPan, state.Pan);
    }

    [Fact]
    public void Listener_turn_moves_the_sound_to_the_other_ear_and_a_flat_sound_ignores_position()
    {
        var (module, _) = Make();
        var voice = module.CreateVoice();
        voice.clip = OneSecond;
        voice.spatialBlend = 1f;
        voice.position = new Vector3(-5f, 0f, 0f);
        // Half a turn about +Y: the listener now faces -Z and its right hand points to -X.
        module.ListenerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        voice.Play();
        module.Update(0f);
        Assert.Equal(1f, voice.outputPan, 4);

        // With no spatial blend the pan comes straight from panStereo and the volume is 1, though
        // the voice is still 5 units away from a turned listener.
        voice.spatialBlend = 0f;
        voice.panStereo = -0.25f;
        module.Update(0f);
        Assert.Equal(-0.25f, voice.outputPan, 4);
        Assert.Equal(1f, voice.outputVolume, 4);
    }

    [Fact]
    public void A_clip_ends_after_its_length_at_its_pitch_and_a_loop_goes_on()
    {
        var (module, device) = Make();
        var once = module.CreateVoice();
        once.clip = OneSecond;
        once.pitch = 2f;
        var looped = module.CreateVoice();
        looped.clip = OneSecond;
        looped.loop = true;
        once.Play();
        looped.Play();

        module.Update(0.4f);
        Assert.True(once.isPlaying);
        Assert.Equal(0.8f, once.time, 4);
        // At pitch 2 the first step reached 0.4 * 2 = 0.8; this one would reach 1.2, past the end,
        // so the voice stops and its time returns to 0.
        module.Update(0.2f);
        Assert.False(once.isPlaying);
        Assert.Equal(0f, once.time);
        Assert.False(device.GetVoice(once.Handle)!.Playing);

        // The looped voice has now run 0.4 + 0.2 + 0.6 = 1.2 seconds and wraps to 0.2.
        module.Update(0.6f);
        Assert.True(looped.isPlaying);
        Assert.Equal(0.2f, looped.time, 4);
        Assert.True(device.GetVoice(looped.Handle)!.Looping);
    }

    [Fact]
    public void Pause_keeps_the_place_and_unpause_goes_on()
    {
        var (module, device) = Make();
        var voice = module.CreateVoice();
        voice.clip = OneSecond;
        voice.Play();
        module.Update(0.3f);
        voice.Pause();
        // These 0.5 seconds must not count: the voice resumes from 0.3 and reaches 0.4 after the
        // last step.
        module.Update(0.5f);

        Assert.False(voice.isPlaying);
        Assert.True(voice.isPaused);
        Assert.Equal(0.3f, voice.time, 4);
        Assert.True(device.GetVoice(voice.Handle)!.Paused);
        voice.UnPause();
        module.Update(0.1f);
        Assert.True(voice.isPlaying);
        Assert.Equal(0.4f, voice.time, 4);
    }

    [Fact]
    public void Listener_pause_holds_every_voice_but_the_interface_group()
    {
        var (module, device) = Make();
        var effect = module.CreateVoice();
        effect.clip = OneSecond;
        var music = module.CreateVoice(module.Mixer.Music);
        music.clip = OneSecond;
        var click = module.CreateVoice(module.Mixer.Interface);
        click.clip = OneSecond;
        effect.Play();
        music.Play();
        // Set before the first Update, so the effect and the music stay at time 0. The click
        // starts while the pause is on and must still play.
        module.ListenerPaused = true;
        click.Play();
        module.Update(0.5f);

        Assert.True(device.GetVoice(effect.Handle)!.Paused);
        Assert.True(device.GetVoice(music.Handle)!.Paused);
        Assert.False(device.GetVoice(click.Handle)!.Paused);
        Assert.Equal(0f, effect.time);
        Assert.Equal(0.5f, click.time, 4);

        module.ListenerPaused = false;
        module.Update(0.1f);
        Assert.False(device.GetVoice(effect.Handle)!.Paused);
        Assert.Equal(0.1f, effect.time, 4);
    }

    [Fact]
    public void Group_volumes_multiply_down_to_the_voice_and_mute_silences()
    {
        var (module, _) = Make();
        var voice = module.CreateVoice(module.Mixer.Music);
        voice.clip = OneSecond;
        voice.volume = 0.8f;
        module.Mixer.Master.volume = 0.5f;
        module.Mixer.Music.volume = 0.5f;
        voice.Play();
        module.Update(0f);
        // Voice, music group and master multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, voice.outputVolume, 4);

        module.Mixer.Master.mute = true;
        module.Update(0f);
        Assert.Equal(0f, voice.outputVolume);
    }

    [Fact]
    public void One_shots_release_themselves_and_stop_with_their_source()
    {
        var (module, device) = Make();
        var source = module.CreateVoice();
        source.clip = OneSecond;
        source.PlayOneShot(OneSecond, 0.5f);
        source.PlayOneShot(OneSecond);
        module.PlayOneShot(OneSecond);
        // The source's own voice, its two one-shots and the module's one-shot make four.
        Assert.Equal(4, module.Voices.Count);

        // Stopping the source ends its two one-shots as well, which leaves the source voice and
        // the module's own one-shot.
        source.Stop();
        Assert.Equal(2, module.Voices.Count);
        // The step runs past the one-second clip, so the remaining one-shot releases itself. The
        // source voice stays in the module but was never played itself, so the device holds no
        // voice at the end.
        module.Update(1.1f);
        module.Update(0f);
        Assert.Single(module.Voices);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void A_failing_device_falls_back_to_silence_with_one_log_line()
    {
        var lines = new List<string>();
        var backend = AudioModule.OpenBackend(() => throw new InvalidOperationException("no card"), lines.Add);
        Assert.IsType<NullAudioBackend>(backend);
        Assert.Single(lines);

        // An opener that returns null is treated like one that throws: silence, and one more line
        // in the same list.
        var none = AudioModule.OpenBackend(() => null, lines.Add);
        Assert.IsType<NullAudioBackend>(none);
        Assert.Equal(2, lines.Count);
    }
}
