/*
 * Drives the rig's Sound list with request entities and checks the outcome in the AudioSound
 * entities that remain, in the state of each action or source, and in what the recording device
 * was told. The systems act only from the runner's Update, so a test creates its entity and then
 * has to run at least one frame before looking. Play and setting requests are used up by that
 * frame, while a volume change stays. Fades and endings are reached by running frames of a
 * fiftieth of a second, not by waiting.
 */
using Quillo.Shared.Core.Timers;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Scenes;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Play = Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound;
using Setting = Quillo.Shared.Records.Sound.AudioSettingComponent.ETypeAudioSetting;

namespace Quillo.Tests.Shared.Platform;

public sealed class SoundSystemsTests : IDisposable
{
    /// <summary>
    /// Built anew for each test. Its constructor makes the rig's engine current, so the scene
    /// objects the helpers create afterwards belong to that engine.
    /// </summary>
    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The clip name is the key by which the device's lookups find this sound, so the tests ask for
    /// "ambience". The source loops it, so it does not run out during a test.
    /// </summary>
    private static readonly AudioClip Loop = ClipSynth.Tone("ambience", 200f, 1f, Waveform.Sine, Envelope.Flat);

    /// <summary>
    /// Builds a looping source that already plays, with the controller that ties it to the Sound
    /// list. The controller gets its contexts only after AddComponent, so callers run 0.1 s before
    /// they look for its AudioAdditional entity or its scaled volume.
    /// </summary>
    private SoundAdditionalController SceneSource(float volume = 0.6f)
    {
        var owner = new SceneObject("ambience");
        var source = owner.AddComponent<AudioSource>();
        source.clip = Loop;
        source.loop = true;
        // Set before the controller is added: this is the placed level that the stored sound
        // volume later scales, 0.6 at a stored 0.5 being heard as 0.3.
        source.volume = volume;
        source.playOnAwake = true;
        source.Play();
        var controller = owner.AddComponent<SoundAdditionalController>();
        controller.contexts = _rig.Contexts;
        return controller;
    }

    /// <summary>
    /// Both curves are constant at 1, so neither volume nor pitch moves with the engine speed, and
    /// the volume a test reads is the stored engine volume alone.
    /// </summary>
    private LayeredEngineSound CarEngine()
    {
        var sound = new SceneObject("engine").AddComponent<LayeredEngineSound>();
        sound.idleClip = ClipSynth.EngineTone("engine", 2000f);
        sound.idleVolCurve = AnimationCurve.Constant(0f, 1f, 1f);
        sound.idlePitchCurve = AnimationCurve.Constant(0f, 1f, 1f);
        sound.useRPMLimit = false;
        sound.engineCurrentRPM = 900f;
        // The component on a game entity is what lets systems working on the contexts find this
        // engine; the scene object alone is not listed there.
        _rig.Contexts.game.CreateEntity().AddVehicleEngineSound(sound);
        return sound;
    }

    [Fact]
    public void New_music_replaces_the_old_and_a_damped_start_rises_from_silence_over_two_seconds()
    {
        _rig.Request(Audio.Action.MapMusic, Play.Play, music: true, loop: true);
        _rig.Run();
        _rig.Request(Audio.Action.GamePlayMusic, Play.PlayDamping, music: true, loop: true);
        _rig.Run();

        var playing = Assert.Single(_rig.Playing());
        Assert.Equal(Audio.Action.GamePlayMusic, playing.audioSound.typeAction);
        Assert.Empty(_rig.Device.Sounding("MapMusic"));
        // The level a finished rise must reach is the manager's music volume times the clip's own
        // volume.
        var full = _rig.Manager.MusicVolume * AudioActionManager.Instance.Find("GamePlayMusic")!.clips[0].volume;
        // One frame is 0.02 s, about one hundredth of a two-second rise, so the level is still far
        // below a tenth.
        Assert.True(playing.audioSound.action!.Volume < full * 0.1f);

        // About half of the rise has passed; the band from 40 to 60 percent leaves room for the
        // steps between frames.
        _rig.RunSeconds(1f);
        Assert.InRange(playing.audioSound.action.Volume, full * 0.4f, full * 0.6f);
        // Brings the total just past two seconds, so the rise has ended and the level is compared
        // exactly, on the action and on the device.
        _rig.RunSeconds(1.05f);
        Assert.Equal(full, playing.audioSound.action.Volume, 4);
        Assert.Equal(full, _rig.Device.Single("GamePlayMusic").Volume, 4);
    }

    [Fact]
    public void Resume_or_start_resumes_a_paused_sound_without_a_second_and_starts_a_missing_one()
    {
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        _rig.Request(Audio.Action.Nitro, Play.Pause);
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding("Nitro"));

        // No loop flag is given here: the paused Nitro is resumed as it was first requested. Drift
        // has no sound yet, so its request has to carry the flag.
        _rig.Request(Audio.Action.Nitro, Play.ResumeOrStart);
        _rig.Request(Audio.Action.Drift, Play.ResumeOrStart, loop: true);
        _rig.Run();

        Assert.Single(_rig.Device.Sounding("Nitro"));
        Assert.Single(_rig.Device.Sounding("Drift"));
        // Two entities for two actions show that Nitro was resumed and not started a second time
        // beside the paused one.
        Assert.Equal(2, _rig.Playing().Count);
        Assert.Equal(0, _rig.Contexts.sound.GetGroup(SoundMatcher.AudioManager).count);
    }

    [Fact]
    public void A_damped_stop_fades_out_over_a_second_then_the_sound_is_stopped_and_forgotten()
    {
        _rig.Request(Audio.Action.Welding, Play.Play, loop: true);
        _rig.Run();
        // Kept in a local because the entity is forgotten when the fade ends, while the action's
        // state is still read after that.
        var action = _rig.Playing()[0].audioSound.action!;
        var start = action.Volume;

        _rig.Request(Audio.Action.Welding, Play.StopDamping);
        _rig.RunSeconds(0.5f);
        Assert.InRange(action.Volume, start * 0.4f, start * 0.6f);
        // A fading sound keeps its entity until silence is reached, so other requests can still
        // find it.
        Assert.Single(_rig.Playing());

        // 1.1 s in all, just beyond the one-second fade.
        _rig.RunSeconds(0.6f);
        Assert.False(action.IsPlaying);
        Assert.Empty(_rig.Device.Sounding("Welding"));
        Assert.Empty(_rig.Playing());
    }

    [Fact]
    public void A_volume_change_reaches_only_the_sounds_of_its_action_and_the_request_stays()
    {
        _rig.Request(Audio.Action.MapMusic, Play.Play, music: true, loop: true);
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        // Read before the change, as the level that must come out unaltered.
        var nitro = _rig.Device.Single("Nitro").Volume;

        var change = _rig.Contexts.sound.CreateEntity();
        change.AddAudioVolumeChange(Audio.Action.MapMusic, 0.25f);
        _rig.Run();

        Assert.Equal(0.25f, _rig.Device.Single("MapMusic").Volume, 4);
        Assert.Equal(nitro, _rig.Device.Single("Nitro").Volume, 4);
        // Unlike play and setting requests, a volume change is not used up by the frame that
        // applies it, so whoever created it still holds a live entity.
        Assert.True(change.isEnabled);
    }

    public enum State { Playing, Paused, Stopped }

    /// <summary>
    /// The resume rows begin with everything paused, so whatever the setting does not cover is
    /// expected to stay Paused. Scene sources and engines do not always go together: StopSound
    /// silences the engine but leaves the scene source playing, while PauseSound halts both.
    /// </summary>
    public static TheoryData<Setting, bool, State, State, State, bool> Settings => new()
    {
        // setting, after a pause of everything, music, effects, scene source, engine plays
        { Setting.StopAll, false, State.Stopped, State.Stopped, State.Stopped, false },
        { Setting.StopMusic, false, State.Stopped, State.Playing, State.Playing, true },
        { Setting.StopSound, false, State.Playing, State.Stopped, State.Playing, false },
        { Setting.PauseAll, false, State.Paused, State.Paused, State.Paused, false },
        { Setting.PauseMusic, false, State.Paused, State.Playing, State.Playing, true },
        { Setting.PauseSound, false, State.Playing, State.Paused, State.Paused, false },
        { Setting.ResumeAll, true, State.Playing, State.Playing, State.Playing, true },
        { Setting.ResumeMusic, true, State.Playing, State.Paused, State.Paused, false },
        { Setting.ResumeSound, true, State.Paused, State.Playing, State.Playing, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_global_setting_reaches_music_effects_scene_sources_and_engines_as_it_covers_them(Setting setting,
        bool pausedFirst, State music, State effect, State scene, bool enginePlays)
    {
        var controller = SceneSource();
        var engine = CarEngine();
        _rig.Request(Audio.Action.MapMusic, Play.Play, music: true, loop: true);
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.RunSeconds(0.1f);
        var sounds = _rig.Playing();
        // Both actions are picked out before the setting runs, since a stop can remove the
        // entities they are found through.
        var musicAction = sounds.Find(e => e.audioSound.backMusic)!.audioSound.action!;
        var effectAction = sounds.Find(e => !e.audioSound.backMusic)!.audioSound.action!;
        // Without this check, an engine that never started would pass each row that expects
        // silence.
        Assert.True(engine.IsPlaying);
        if (pausedFirst)
        {
            // The pause gets a frame of its own, so the setting under test meets sounds that are
            // already paused.
            _rig.Contexts.sound.CreateEntity().AddAudioSetting(Setting.PauseAll);
            _rig.Run();
        }

        _rig.Contexts.sound.CreateEntity().AddAudioSetting(setting);
        _rig.Run();

        Assert.Equal(music, StateOf(musicAction));
        Assert.Equal(effect, StateOf(effectAction));
        Assert.Equal(scene, StateOf(controller.Source!));
        Assert.Equal(enginePlays, engine.IsPlaying);
        Assert.Equal(0, _rig.Contexts.sound.GetGroup(SoundMatcher.AudioSetting).count);
    }

    [Fact]
    public void Ended_sounds_are_forgotten_but_not_while_the_listener_is_paused()
    {
        _rig.Request(Audio.Action.ButtonClick, Play.Play);
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        Assert.Equal(2, _rig.Playing().Count);
        // Half a second outlasts the click but not the looping Nitro, which leaves a single
        // entity.
        _rig.RunSeconds(0.5f);
        var nitro = Assert.Single(_rig.Playing());

        // While the listener is paused, a silent sound is not taken for an ended one. The stopped
        // Nitro therefore keeps its entity through 25 frames and loses it in the first frame after
        // the pause is lifted.
        AudioListener.pause = true;
        nitro.audioSound.action!.Stop();
        _rig.RunSeconds(0.5f);
        Assert.Single(_rig.Playing());

        AudioListener.pause = false;
        _rig.Run();
        Assert.Empty(_rig.Playing());
    }

    [Fact]
    public void A_sound_effect_played_again_after_it_ended_reuses_its_copy_allocates_nothing_and_is_heard_each_time()
    {
        // Plays one rocket and returns its component. Assert.Single also demands that the previous
        // shot has been forgotten, so callers let three seconds pass between shots.
        AudioSoundComponent Shot()
        {
            _rig.Request(Audio.Action.RocketSound, Play.Play);
            _rig.Run();
            return Assert.Single(_rig.Playing()).audioSound;
        }
        var first = Shot().action;
        _rig.RunSeconds(3f);
        Assert.Empty(_rig.Playing());
        Assert.Same(first, Shot().action);
        _rig.RunSeconds(3f);

        var started = _rig.Device.Started.Count;
        // The recording device's own list of starts is not the game's.
        _rig.Device.Started.Capacity = 64;
        // Counts only this thread's allocations, so tests running in parallel do not disturb it.
        // The two shots above have already filled the caches and lists that a first play would
        // have to create.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            _rig.Request(Audio.Action.RocketSound, Play.Play);
            _rig.RunSeconds(3f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Shows that the three rounds were really heard; a play that was silently dropped would
        // allocate nothing either.
        Assert.Equal(started + 3, _rig.Device.Started.Count);
    }

    // What a race makes ready while it loads: the sparks of a pile-up, four at once and the first of the race, and
    // the rockets of a season race's six cars fired together, play from copies and sources made then. Without them
    // the burst made four new copies (1.6 KB here); what is left is the plays' own records, well under a kilobyte.
    [Theory]
    [InlineData(Audio.Action.Sparks, 4)]
    [InlineData(Audio.Action.RocketSound, 6)]
    public void Sounds_made_ready_at_a_races_load_play_a_first_burst_from_ready_copies(Audio.Action action, int atOnce)
    {
        // The rig's own records and lists are warmed on another sound first.
        for (var i = 0; i < atOnce; i++)
            _rig.Request(Audio.Action.ButtonClick, Play.Play);
        _rig.Run();
        // Lets the clicks end, so their entities are released before the measured burst.
        _rig.RunSeconds(3f);
        // As a race loads: its pools preload the clips, then its controller readies the copies and the sources.
        SoundBank.PrepareEffects();
        // The counts are read from BaseController and not repeated here, so the test follows them
        // when they change.
        Audio.ReadySpares(Quillo.Shared.Core.Controllers.BaseController.ReadySoundCopies);
        Audio.ReserveSources(Quillo.Shared.Core.Controllers.BaseController.ReadySoundSources);
        // Growing this list during the burst would be charged to the measured bytes.
        _rig.Device.Started.Capacity = 64;
        var started = _rig.Device.Started.Count;

        // The measurement takes in the creation of the request entities as well as the frame that
        // plays them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < atOnce; i++)
            _rig.Request(action, Play.Play);
        _rig.Run();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(made, 0, 1024);
        // Each request must have started a voice, or a small byte count would prove nothing.
        Assert.Equal(started + atOnce, _rig.Device.Started.Count);
    }

    [Fact]
    public void Sounds_still_held_are_never_handed_to_another_play()
    {
        // Two at once are two copies; a stopped loop's copy comes back, a fading one does not.
        _rig.Request(Audio.Action.RocketSound, Play.Play);
        _rig.Request(Audio.Action.RocketSound, Play.Play);
        _rig.Run();
        var two = _rig.Playing();
        Assert.Equal(2, two.Count);
        Assert.NotSame(two[0].audioSound.action, two[1].audioSound.action);

        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        var loop = _rig.Playing().Single(e => e.audioSound.typeAction == Audio.Action.Nitro).audioSound.action;
        _rig.Request(Audio.Action.Nitro, Play.StopDamping);
        // One frame is only 0.02 s into the one-second fade, so the old Nitro still holds its copy
        // when the next is requested.
        _rig.Run();
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        // Two Nitro entities exist here, the fading one and the new one; Last counts on the group
        // listing the newer one last.
        var fresh = _rig.Playing().Last(e => e.audioSound.typeAction == Audio.Action.Nitro).audioSound.action;
        Assert.NotSame(loop, fresh);

        _rig.Request(Audio.Action.Nitro, Play.Stop);
        _rig.Run();
        _rig.Request(Audio.Action.Nitro, Play.Play, loop: true);
        _rig.Run();
        // Only a few frames have passed since the fade began, so Single holds only if Stop ended
        // the fading Nitro as well as the new one. The play that follows must get the newer copy
        // back.
        Assert.Same(fresh, _rig.Playing().Single(e => e.audioSound.typeAction == Audio.Action.Nitro).audioSound.action);
    }

    [Fact]
    public void A_scene_change_silences_the_scenes_own_sources_and_the_clean_up_forgets_them()
    {
        // The source is created inside the load callback, which makes it part of scene A and lets
        // it go with that scene.
        SceneRegistry.Register("SoundTestA", _ => SceneSource());
        SceneRegistry.Register("SoundTestB", _ => { });
        try
        {
            SceneManager.LoadScene("SoundTestA");
            _rig.RunSeconds(0.1f);
            Assert.Equal(1, _rig.Contexts.sound.GetGroup(SoundMatcher.AudioAdditional).count);
            Assert.Single(_rig.Device.Sounding("ambience"));

            SceneManager.LoadScene("SoundTestB");
            // Several frames, so that both the scene change and the clean-up after it have run
            // before the checks.
            _rig.Run(3);

            Assert.Equal(0, _rig.Contexts.sound.GetGroup(SoundMatcher.AudioAdditional).count);
            Assert.Empty(_rig.Device.Sounding("ambience"));
        }
        finally
        {
            // The registry is static, so the names are removed even when an assertion fails.
            SceneRegistry.Unregister("SoundTestA");
            SceneRegistry.Unregister("SoundTestB");
        }
    }

    [Fact]
    public void Stored_volume_changes_reach_scene_sources_and_car_engines()
    {
        ProgressCokies.ProgressData.soundValue = 0.5f;
        var controller = SceneSource(0.6f);
        var engine = CarEngine();
        _rig.RunSeconds(0.1f);
        // Placed at 0.6, heard at the stored 0.5 of it.
        Assert.Equal(0.3f, controller.Volume, 4);
        Assert.Single(_rig.Contexts.sound.GetGroup(SoundMatcher.AudioAdditional).GetEntities(new List<SoundEntity>()),
            e => e.audioAdditional.additionalSound == controller);

        // Nothing is requested for this change; the list notices the stored values itself within
        // one frame. The source goes to 0.6 x 0.25 = 0.15.
        ProgressCokies.ProgressData.soundValue = 0.25f;
        ProgressCokies.ProgressData.engineVolume = 0.8f;
        _rig.Run();

        Assert.Equal(0.15f, controller.Volume, 4);
        Assert.Equal(0.15f, _rig.Device.Single("ambience").Volume, 4);
        // The engine follows its own stored volume only: scaled by the sound value too, it would
        // be at 0.2.
        Assert.Equal(0.8f, engine.Volume, 4);
    }

    [Fact]
    public void Bosses_dying_together_sound_once_a_second_and_a_half_later()
    {
        // The timer system is not part of the rig's Sound list, so this test has to execute it by
        // hand.
        var timers = new TimerThreadSystem(_rig.Contexts);
        for (var i = 0; i < 2; i++)
        {
            var boss = _rig.Contexts.game.CreateEntity();
            boss.isBoss = true;
            boss.isDead = true;
        }
        _rig.Run();
        // Two bosses dead in the same frame must share one timer, which is why the sound is heard
        // once.
        var timer = Assert.Single(_rig.Contexts.game.GetGroup(GameMatcher.TimerThread).GetEntities(new List<GameEntity>()));
        Assert.Equal(1.5f, timer.timerThread.time);
        Assert.True(timer.timerThread.deltaTime);

        // Runs 1.6 s of frames, a little past the timer's 1.5 s. The timers go first in each
        // round, so the list sees an expired timer in the same round.
        for (var t = 0f; t < 1.6f; t += SoundRig.Frame)
        {
            timers.Execute();
            _rig.Run();
        }
        Assert.Equal(new[] { "BossDead" }, _rig.Device.Started);
    }

    /// <summary>
    /// Playing is tested first, then paused; an action that is neither counts as stopped.
    /// </summary>
    private static State StateOf(AudioAction action) =>
        action.IsPlaying ? State.Playing : action.IsPause ? State.Paused : State.Stopped;

    /// <summary>
    /// A source's pause is read from its voice, so a source without a voice counts as stopped.
    /// </summary>
    private static State StateOf(AudioSource source) =>
        source.isPlaying ? State.Playing : source.voice is { isPaused: true } ? State.Paused : State.Stopped;
}
