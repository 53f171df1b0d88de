/*
 * Exercises AudioManager below the catalogue: channel volumes, the pool of sources, background
 * music, pausing and placement. Pooled sources come from Play, PlayBack and PlayVoice and go back
 * when their clip ends or the sound channel closes. Background music keeps a source of its own,
 * and scene sources join through AudioSourceAdded. Changes made on the manager show on the
 * sources, while the device is read after the rig has run.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Shared.Platform;
using Vantrel.Audio;

namespace Quillo.Tests.Shared.Platform;

public sealed class AudioManagerTests : IDisposable
{
    private readonly SoundRig _rig = new();
    /// <summary>
    /// At 0.1 seconds it ends within the 0.3 seconds that tests run, while the two 5-second clips
    /// outlast them. The clips are shared by the tests, and their names are the keys for looking
    /// them up on the device.
    /// </summary>
    private static readonly AudioClip Short = ClipSynth.Tone("short", 440f, 0.1f, Waveform.Sine, Envelope.Flat);
    private static readonly AudioClip Long = ClipSynth.Tone("long", 220f, 5f, Waveform.Sine, Envelope.Flat);
    private static readonly AudioClip Other = ClipSynth.Tone("other", 330f, 5f, Waveform.Sine, Envelope.Flat);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_channel_volume_change_reaches_its_live_sources_and_the_device_only()
    {
        var manager = _rig.Manager;
        // Sets the channels to 1 first, because they start from the stored progress and the
        // expected numbers would depend on it.
        manager.SoundVolume = 1f;
        manager.MusicVolume = 1f;
        manager.VoiceVolume = 1f;
        var sound = manager.Play(Long, 0.8f, true)!;
        var music = manager.PlayBack(Other, 0.6f, true)!;
        var voice = manager.PlayVoice(Short, 0.5f, true)!;
        _rig.Run();

        manager.SoundVolume = 0.5f;
        _rig.Run();

        // 0.8 times the new channel volume 0.5 gives 0.4; music and voice keep 0.6 and 0.5, as
        // their channels did not change.
        Assert.Equal(0.4f, sound.volume, 4);
        Assert.Equal(0.6f, music.volume, 4);
        Assert.Equal(0.5f, voice.volume, 4);
        Assert.Equal(0.4f, _rig.Device.Single("long").Volume, 4);
        Assert.Equal(0.6f, _rig.Device.Single("other").Volume, 4);
    }

    [Fact]
    public void The_settings_in_the_stored_progress_set_the_channels_at_start()
    {
        Assert.Equal(ProgressCokies.ProgressData.soundValue, _rig.Manager.SoundVolume);
        Assert.Equal(ProgressCokies.ProgressData.musicValue, _rig.Manager.MusicVolume);
        Assert.Equal(ProgressCokies.ProgressData.voiceVolume, _rig.Manager.VoiceVolume);
        // A bare clip play (and a random one of a set) takes the sound channel's volume once, not twice.
        _rig.Manager.SoundVolume = 0.5f;
        // Applying the channel twice would give 0.25 here.
        Assert.Equal(0.5f, Audio.PlayClip(Long)!.volume, 4);
        Assert.Equal(0.5f, Audio.PlayRandom([Short])!.volume, 4);
        _rig.Run();
        Assert.Equal(0.5f, _rig.Device.Single("long").Volume, 4);
    }

    [Fact]
    public void A_closed_sound_channel_refuses_plays_and_its_closing_stops_every_pooled_source()
    {
        var manager = _rig.Manager;
        var music = manager.PlayBack(Long, 1f, true)!;
        var voice = manager.PlayVoice(Other, 1f, true)!;
        var background = manager.PlayBackgroundMusic(Short, 1f, true);
        var outside = new SceneObject("ambience").AddComponent<AudioSource>();
        outside.clip = Long;
        outside.loop = true;
        outside.Play();
        AudioManager.AudioSourceAdded(outside, true);
        // Read while both pooled plays hold their sources, so that the closing can be seen to give
        // back exactly two.
        var free = manager.FreeCount;

        manager.IsSoundEnable = false;

        // Music and voice stop as well, since the closing goes by pooled source and not by
        // channel. The background track and the registered scene source are not pooled and play
        // on.
        Assert.False(music.isPlaying);
        Assert.False(voice.isPlaying);
        Assert.True(background.isPlaying);
        Assert.True(outside.isPlaying);
        Assert.Equal(free + 2, manager.FreeCount);
        Assert.Null(manager.Play(Short, 1f, false));
        // The refused play must not take a source out of the pool either.
        Assert.Equal(free + 2, manager.FreeCount);
        // Pause and resume wait for the channel too.
        manager.Pause();
        Assert.False(manager.IsPaused);
        Assert.True(outside.isPlaying);
    }

    [Fact]
    public void A_finished_clip_goes_back_to_the_pool_and_a_paused_one_keeps_its_source()
    {
        var manager = _rig.Manager;
        var finishing = manager.Play(Short, 1f, false)!;
        var paused = manager.Play(Long, 1f, false)!;
        _rig.Run();
        paused.Pause();
        _rig.RunSeconds(0.3f);

        // Only the paused source still counts. The finished one has been switched off and has lost
        // its clip, so it is ready for reuse, whereas a paused source handed out again would lose
        // its sound.
        Assert.Equal(1, manager.PlayingCount);
        Assert.False(finishing.enabled);
        Assert.Null(finishing.clip);
        Assert.Same(Long, paused.clip);
        Assert.True(paused.enabled);
    }

    [Fact]
    public void A_handle_kept_past_its_sound_cannot_stop_the_sound_that_reuses_the_source()
    {
        var first = Audio.PlayAction(Audio.Action.ButtonClick, false)!;
        _rig.RunSeconds(0.3f);
        Assert.False(first.IsPlaying);

        var second = Audio.PlayAction(Audio.Action.MapMusic, true)!;
        // A precondition for the rest: both handles must point to the same source, otherwise the
        // old handle could not disturb the new sound anyway.
        Assert.Same(first.Source[0], second.Source[0]);
        first.Stop();
        first.Volume = 0f;
        _rig.Run();

        Assert.True(second.IsPlaying);
        Assert.True(_rig.Device.Single("MapMusic").Volume > 0f);
    }

    [Fact]
    public void Background_music_keeps_a_track_of_the_same_name_and_replaces_another_on_its_source()
    {
        var manager = _rig.Manager;
        var source = manager.PlayBackgroundMusic(Long, 0.5f, true);
        _rig.Run();
        // This is another clip object with the same name. The comparison goes by name, so the
        // running track stays as it is and the new volume and loop flag are ignored: loop is still
        // true and the device counts one play.
        Assert.Same(source, manager.PlayBackgroundMusic(ClipSynth.Tone("long", 100f, 1f, Waveform.Sine, Envelope.Flat), 1f, false));
        Assert.True(source.loop);
        Assert.Equal(1, _rig.Device.Held("long")[0].Plays);

        Assert.Same(source, manager.PlayBackgroundMusic(Other, 0.5f, true));
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding("long"));
        Assert.Single(_rig.Device.Sounding("other"));

        manager.MusicVolume = 0.4f;
        // The track's own 0.5 times the channel's 0.4 gives 0.2, so a replaced track still follows
        // the music channel.
        Assert.Equal(0.2f, source.volume, 4);
    }

    [Fact]
    public void Resume_leaves_a_registered_source_on_an_inactive_object_paused()
    {
        var manager = _rig.Manager;
        var pooled = manager.Play(Long, 1f, true)!;
        var hidden = new SceneObject("hidden");
        var outside = hidden.AddComponent<AudioSource>();
        outside.clip = Other;
        outside.Play();
        AudioManager.AudioSourceAdded(outside, true);
        manager.IsPaused = true;
        Assert.False(pooled.isPlaying);
        Assert.False(outside.isPlaying);

        // Deactivated between pause and resume, so both sources are paused and only the state of
        // the object tells them apart on resuming.
        hidden.SetActive(false);
        manager.IsPaused = false;

        Assert.True(pooled.isPlaying);
        Assert.False(outside.isPlaying);
        Assert.False(manager.IsPaused);
    }

    [Fact]
    public void A_placed_play_is_positional_and_a_flat_one_sits_at_the_listener()
    {
        var manager = _rig.Manager;
        // The last three arguments place the sound: a full spatial blend, the given position, and
        // 10 as the greatest distance. Without them the source is flat and sits at local zero, so
        // it moves with its parent.
        var placed = manager.Play(Long, 1f, true, 2f, 10f, new Vector3(5f, 0f, 0f))!;
        Assert.Equal(1f, placed.spatialBlend);
        Assert.Equal(new Vector3(5f, 0f, 0f), placed.transform.position);
        Assert.Equal(10f, placed.maxDistance);
        var flat = manager.Play(Other, 1f, true)!;
        Assert.Equal(0f, flat.spatialBlend);
        Assert.Equal(Vector3.Zero, flat.transform.localPosition);
    }
}
