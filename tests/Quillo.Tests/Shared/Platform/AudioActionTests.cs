/*
 * Follows a sound from its catalogue name to the device. Audio.PlayAction looks the name up in
 * AudioActionManager, the entry picks a clip by its PlayType, and the caller gets a handle with
 * which to stop the sound or change its volume and pitch. SoundRig supplies the manager, the
 * recording device and the frames, so tests play, run the rig and then read what the device
 * started or still holds. Tests that need a known set of clips install their own catalogue through
 * AudioActionManager.Use before the first play.
 */
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Logging;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Shared.Platform;

public sealed class AudioActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own rig,
    /// and Dispose ends it.
    /// </summary>
    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_catalogue_name_has_an_entry_on_its_channel_with_clips_that_sound()
    {
        // Walking the enum rather than the catalogue means that a name added to Audio.Action
        // without an entry fails here.
        foreach (var action in Enum.GetValues<Audio.Action>())
        {
            if (action == Audio.Action.None) continue;
            var name = action.ToString();
            var entry = AudioActionManager.Instance.Find(name);
            Assert.True(entry != null, name + " has no catalogue entry");
            // The expected channel comes from the name alone: two names are music, the prefix
            // "Voise", spelled as in the enum, means voice, and the rest are sounds. A new music
            // track therefore has to be added to this line.
            var channel = name is "MapMusic" or "GamePlayMusic" ? AudioAction.ActionType.Music
                : name.StartsWith("Voise", StringComparison.Ordinal) ? AudioAction.ActionType.Voice
                : AudioAction.ActionType.Sound;
            Assert.Equal(channel, entry!.type);
            Assert.NotEmpty(entry.clips);
            foreach (var record in entry.clips)
            {
                var clip = SoundBank.Load(record.clipName);
                Assert.True(clip != null, name + ": no clip " + record.clipName);
                // The lower bound catches a clip that loads but is practically silent, the upper
                // one a clip louder than the synthesizer's ceiling.
                Assert.InRange(clip!.Peak(), 0.05f, ClipSynth.Ceiling);
            }
        }
        Assert.Equal(0f, SoundBank.Muted.Peak());
    }

    [Fact]
    public void A_play_sounds_the_named_entry_at_the_entrys_volume_times_the_stored_setting()
    {
        ProgressCokies.ProgressData.soundValue = 0.6f;
        // Changing the stored value alone does not show that it reaches the manager; this call
        // carries it there, as at startup. The device must then hold 0.6 times the clip's own
        // volume.
        new Quillo.Game.Startup.ProgressStartupServices(Quillo.Game.QuilloGame.Current).ApplyStoredVolumes();
        var record = AudioActionManager.Instance.Find("ButtonClick")!.clips[0];

        var played = Audio.PlayAction(Audio.Action.ButtonClick, false);
        _rig.Run();

        Assert.NotNull(played);
        Assert.Equal(new[] { "ButtonClick" }, _rig.Device.Started);
        Assert.Equal(0.6f * record.volume, _rig.Device.Single("ButtonClick").Volume, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("NoSuchSound")]
    public void Names_outside_the_catalogue_play_nothing(string name)
    {
        // None goes through the enum overload and the other names through the string overload, so
        // both ways in are covered. An unknown name gives null and not a silent handle.
        var played = name == "None" ? Audio.PlayAction(Audio.Action.None, false) : Audio.PlayAction(name, false);
        _rig.Run();
        Assert.Null(played);
        Assert.Empty(_rig.Device.Started);
    }

    [Fact]
    public void Two_plays_are_two_handles_and_stopping_one_leaves_the_other_sounding()
    {
        var first = Audio.PlayAction(Audio.Action.Nitro, true)!;
        var second = Audio.PlayAction(Audio.Action.Nitro, true)!;
        Assert.NotSame(first, second);
        // The sources belong to the handles. The catalogue entry stays empty, which is what lets
        // one of two plays of the same entry stop without the other.
        Assert.Empty(AudioActionManager.Instance.Find("Nitro")!.Source);
        _rig.Run();

        first.Stop();
        _rig.Run();

        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Single(_rig.Device.Sounding("Nitro"));
    }

    [Fact]
    public void Stop_puts_the_pitch_back_and_a_handle_whose_sources_are_gone_reads_silent()
    {
        var played = Audio.PlayAction(Audio.Action.Drift, true)!;
        played.Pitch = 1.6f;
        // Taken before Stop, so that the source itself can be looked at once the handle has let go
        // of it. A pitch left at 1.6 would carry over to the next sound played on that source.
        var source = played.Source[0]!;
        played.Stop();
        Assert.Equal(1f, source.pitch);

        var other = Audio.PlayAction(Audio.Action.Welding, true)!;
        other.Volume = 0.3f;
        Assert.Equal(0.3f, other.Volume);
        // Destroys the source behind the handle's back. Reading the handle afterwards must give 0
        // and false instead of throwing.
        EngineObject.DestroyImmediate(other.Source[0]!.gameObject);
        Assert.Equal(0f, other.Volume);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void An_entry_without_clips_is_reported_and_plays_nothing()
    {
        var catalogue = new AudioActionManager();
        // The name exists but its clip list is empty. Unlike an unknown name this returns a
        // handle, one that is not playing, and logs the error exactly once.
        catalogue.actions["ButtonClick"] = new AudioAction { playType = AudioAction.PlayType.Random };
        AudioActionManager.Use(catalogue);

        var played = Audio.PlayAction(Audio.Action.ButtonClick, false);
        _rig.Run();

        Assert.NotNull(played);
        Assert.False(played!.IsPlaying);
        Assert.Empty(_rig.Device.Started);
        Assert.Equal(1, _rig.Messages.Count(LogLevel.Error, AudioAction.EmptyClipsError));
    }

    [Fact]
    public void In_turn_clips_follow_one_another_hold_while_paused_and_start_over_when_looping()
    {
        AudioActionManager.Use(ThreeInTurn());
        var played = Audio.PlayAction(Audio.Action.CoundDown, true)!;
        Assert.Equal(new[] { "step0" }, _rig.Device.Started);
        var silentFrames = 0;
        // A clip lasts four frames and at most one silent frame follows it, so 40 frames hold
        // about eight starts. Asking for seven leaves some slack and still proves that the walk
        // passed step2 and came back to step0.
        for (var frame = 0; frame < 40; frame++)
        {
            _rig.Run();
            var sounding = _rig.Device.Sounding().Count;
            Assert.True(sounding <= 1, "two clips of a walk sound at once");
            if (sounding == 0) silentFrames++;
        }
        var order = _rig.Device.Started;
        Assert.True(order.Count >= 7, "the walk did not go round: " + string.Join(",", order));
        // Each clip starts in the frame after the one before it ended: one silent frame between clips at most.
        Assert.True(silentFrames <= order.Count, "gaps of more than a frame between clips");
        // Start i must be clip i % 3: step0, step1, step2, then step0 again.
        for (var i = 0; i < order.Count; i++) Assert.Equal("step" + i % 3, order[i]);
        Assert.True(played.IsPlaying);

        // While the manager is paused the walk does not go on to its next clip.
        _rig.Manager.IsPaused = true;
        var started = _rig.Device.Started.Count;
        _rig.RunSeconds(0.5f);
        // One start may still come through around the moment of pausing. The number is therefore
        // taken again after the first half second, and the second half second must add nothing to
        // it.
        Assert.True(_rig.Device.Started.Count <= started + 1);
        var held = _rig.Device.Started.Count;
        _rig.RunSeconds(0.5f);
        Assert.Equal(held, _rig.Device.Started.Count);

        _rig.Manager.IsPaused = false;
        _rig.RunSeconds(0.5f);
        // Going on after the pause shows that the walk was only held and not ended by it.
        Assert.True(_rig.Device.Started.Count > held);
        played.Stop();
        _rig.Run();
        Assert.Empty(_rig.Device.Sounding());
    }

    [Fact]
    public void A_looping_walk_on_a_closed_channel_waits_instead_of_hanging_the_frame()
    {
        AudioActionManager.Use(ThreeInTurn());
        // With the channel closed every clip is refused at once, so a walk that moved straight on
        // to the next clip would circle within one frame without end. It has to wait instead:
        // nothing starts, but the handle still counts as playing until it is stopped.
        _rig.Manager.IsSoundEnable = false;
        var played = Audio.PlayAction(Audio.Action.CoundDown, true)!;
        _rig.Run(3);
        Assert.Empty(_rig.Device.Started);
        Assert.True(played.IsPlaying);
        played.Stop();
        Assert.False(played.IsPlaying);
    }

    [Theory]
    [InlineData("catalogue entry")]
    [InlineData("placed catalogue entry")]
    [InlineData("clip of a set")]
    [InlineData("music of a set")]
    [InlineData("drone shot")]
    public void A_sound_picks_its_clip_with_its_own_dice_and_leaves_the_races_where_they_were(string sound)
    {
        AudioActionManager.Use(ThreeAtRandom());
        var clips = AudioActionManager.Instance.Find("Riffle")!.clips.Select(static c => c.clip!).ToArray();
        // Both dice get the same known seed, so that the race's dice can be compared with a fresh
        // generator after the plays.
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        SoundDice.Reseed(2202);

        for (var i = 0; i < 5; i++)
        {
            // Each case takes another route to a random clip, over the same three clips. The drone
            // shot is the default arm, so a misspelled case name would end up there.
            var played = sound switch
            {
                "catalogue entry" => Audio.PlayAction(Audio.Action.Riffle, false) != null,
                "placed catalogue entry" => Audio.PlayAction(Audio.Action.Riffle, System.Numerics.Vector3.Zero, 1f, 20f, false) != null,
                "clip of a set" => Audio.PlayRandom(clips) != null,
                "music of a set" => Audio.PlayBackgroundMusicRandom(0.5f, clips) != null,
                _ => PlayDroneShot(clips),
            };
            Assert.True(played, sound + " did not play");
            _rig.Run();
        }

        // The race's dice draw on as if no sound had played; the sounds' dice did move.
        var untouched = new Quillo.Engine.Mathematics.SeededRandom(2202);
        // Equal next numbers mean that the five plays drew nothing from the shared dice; a single
        // draw would have shifted the sequence.
        Assert.Equal(untouched.NextUInt(), Quillo.Engine.Mathematics.SeededRandom.Shared.NextUInt());
        var soundsFresh = new Quillo.Engine.Mathematics.SeededRandom(SoundDice.Shared.Seed);
        // The opposite check: the sounds' dice must have left their starting point, or the test
        // would also pass if no clip had been picked at random.
        Assert.NotEqual(soundsFresh.NextUInt(), SoundDice.Shared.NextUInt());
    }

    /// <summary>
    /// Builds the controller by hand with one voice and the given clips. Success is read from the
    /// clip set on the voice, not from the device.
    /// </summary>
    private static bool PlayDroneShot(AudioClip[] clips)
    {
        var drone = new SceneObject("drone").AddComponent<Quillo.Features.Combat.Ultimates.Drone.DroneLaserAudioController>();
        var voice = drone.gameObject.AddComponent<AudioSource>();
        drone._shotsAudioSources.Add(voice);
        drone._shootSounds.AddRange(clips);
        drone.PlaySound(Quillo.Features.Combat.Ultimates.Drone.DroneLaserSound.Shot);
        return voice.clip != null;
    }

    /// <summary>
    /// Three clips give each play a real choice, which a single clip would not. They last two
    /// frames each.
    /// </summary>
    private static AudioActionManager ThreeAtRandom()
    {
        var catalogue = new AudioActionManager();
        var shift = new AudioAction { playType = AudioAction.PlayType.Random };
        for (var i = 0; i < 3; i++)
            shift.clips.Add(new AudioActionClip { clip = ClipSynth.Tone("shift" + i, 500f + 100f * i, 2f * SoundRig.Frame, Waveform.Sine, Envelope.Flat), volume = 1f });
        catalogue.actions["Riffle"] = shift;
        return catalogue;
    }

    /// <summary>
    /// The names step0 to step2 let a test read the order of the walk directly from the device's
    /// list of starts.
    /// </summary>
    private static AudioActionManager ThreeInTurn()
    {
        var catalogue = new AudioActionManager();
        var walk = new AudioAction { playType = AudioAction.PlayType.InTurn };
        for (var i = 0; i < 3; i++)
        {
            // Each clip lasts four frames of the rig.
            var clip = ClipSynth.Tone("step" + i, 300f + 100f * i, 4f * SoundRig.Frame, Waveform.Sine, Envelope.Flat);
            walk.clips.Add(new AudioActionClip { clip = clip, volume = 1f });
        }
        catalogue.actions["CoundDown"] = walk;
        return catalogue;
    }
}
