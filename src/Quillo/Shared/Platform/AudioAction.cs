using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Vantrel.Audio;

namespace Quillo.Shared.Platform;

/// <summary>
/// One sound of the catalogue: a channel, a play type and its clips. The catalogue holds the originals; every play
/// works on a clone, which is the caller's handle to stop, pause, resume, fade (through its volume) and re-pitch
/// what it started.
/// </summary>
public class AudioAction
{
    public const string EmptyClipsError = "Can not take random element because list is null or empty!";

    public enum PlayType
    {
        InTurn = 0,
        AllInOnce = 1,
        Random = 2,
    }

    /// <summary>The channel a sound plays on.</summary>
    public enum ActionType
    {
        Sound = 0,
        Music = 1,
        Voice = 2,
    }

    public ActionType type;
    public PlayType playType;
    public List<AudioActionClip> clips = new();

    private bool _loopSound;
    private readonly List<AudioSource?> _sources = new();
    // The pool's lease of each recorded source when it was started: a source handed to another sound since is not ours.
    private readonly List<int> _leases = new();
    private bool _isPause;
    private Routine? _sequence;

    /// <summary>The catalogue entry a reusable copy was made from; null for a copy its caller keeps for good.</summary>
    internal AudioAction? Original { get; set; }

    /// <summary>The sources this play started, a null for each refused start.</summary>
    public IReadOnlyList<AudioSource?> Source => _sources;

    public bool IsPause => _isPause;

    /// <summary>True while a source of this play sounds, or its clips are still being walked one after another.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_sequence is { isDone: false }) return true;
            for (var i = 0; i < _sources.Count; i++)
                if (Owned(i) is { isPlaying: true }) return true;
            return false;
        }
    }

    /// <summary>The volume of the first source that still exists; 0 when none does. Setting it skips the channel volume.</summary>
    public float Volume
    {
        get
        {
            for (var i = 0; i < _sources.Count; i++)
                if (Owned(i) is { } source) return source.volume;
            return 0f;
        }
        set
        {
            for (var i = 0; i < _sources.Count; i++)
                if (Owned(i) is { } source) source.volume = value;
        }
    }

    /// <summary>The pitch of the first playing source; 0 when none plays.</summary>
    public float Pitch
    {
        get
        {
            for (var i = 0; i < _sources.Count; i++)
                if (Owned(i) is { isPlaying: true } source) return source.pitch;
            return 0f;
        }
        set
        {
            for (var i = 0; i < _sources.Count; i++)
                if (Owned(i) is { } source) source.pitch = value;
        }
    }

    public AudioAction Clone()
    {
        var copy = new AudioAction { type = type, playType = playType };
        for (var i = 0; i < clips.Count; i++) copy.clips.Add(clips[i].Copy());
        return copy;
    }

    /// <summary>Plays on the channel without a place; every clip loops by <paramref name="loop"/>.</summary>
    public AudioAction InvokeAction(bool loop)
    {
        _loopSound = loop;
        switch (playType)
        {
            case PlayType.Random:
                if (PickRandom() is { } picked) Record(PlayOnChannel(ResolveWithFallback(picked), picked.volume, loop));
                break;
            case PlayType.AllInOnce:
                for (var i = 0; i < clips.Count; i++) Record(PlayOnChannel(ResolvePlain(clips[i]), clips[i].volume, loop));
                break;
            case PlayType.InTurn:
                PlayInTurn();
                break;
        }
        return this;
    }

    /// <summary>
    /// Plays at a place, from full volume within <paramref name="minRadius"/> to silence at <paramref name="radius"/>;
    /// each clip loops by its own flag. Music ignores the place and plays as the background track.
    /// </summary>
    public AudioAction InvokeAction(Vector3 position, float minRadius, float radius, bool loop)
    {
        _loopSound = loop;
        if (type == ActionType.Music)
        {
            if (PickRandom() is { } track) Audio.PlayBackgroundMusic(ResolveWithFallback(track), track.volume, true);
            return this;
        }
        switch (playType)
        {
            case PlayType.Random:
                if (PickRandom() is { } picked) Record(PlayPlaced(ResolveWithFallback(picked), picked.volume, picked.loop, position, minRadius, radius));
                break;
            case PlayType.AllInOnce:
                for (var i = 0; i < clips.Count; i++)
                    Record(PlayPlaced(ResolvePlain(clips[i]), clips[i].volume, clips[i].loop, position, minRadius, radius));
                break;
            case PlayType.InTurn:
                PlayInTurn(position, minRadius, radius);
                break;
        }
        return this;
    }

    public void PlayInTurn() => _sequence = Run(PlaySequence());

    public void PlayInTurn(Vector3 position, float minRadius, float radius) => _sequence = Run(PlaySequence(position, minRadius, radius));

    public void Stop()
    {
        if (_sequence != null)
        {
            _sequence.Stop();
            _sequence = null;
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            if (Owned(i) is not { } source) continue;
            source.pitch = 1f;
            source.Stop();
        }
        ForgetSources();
    }

    /// <summary>Stops what this copy plays and forgets it, ready to be played again as a fresh copy.</summary>
    /// <summary>Room for the sources of a play, made before the copy is first played.</summary>
    internal void MakeRoom()
    {
        var room = Math.Max(4, clips.Count);
        _sources.EnsureCapacity(room);
        _leases.EnsureCapacity(room);
    }

    internal void Reset()
    {
        Stop();
        _isPause = false;
        _loopSound = false;
    }

    public AudioAction StopAndPlay()
    {
        Stop();
        return InvokeAction(false);
    }

    public void Pause()
    {
        _isPause = true;
        for (var i = 0; i < _sources.Count; i++) Owned(i)?.Pause();
    }

    public void Resume()
    {
        if (!_isPause) return;
        _isPause = false;
        for (var i = 0; i < _sources.Count; i++) Owned(i)?.UnPause();
    }

    public void ChangeType(AudioRolloffMode mode)
    {
        for (var i = 0; i < _sources.Count; i++)
            if (Owned(i) is { } source) source.rolloffMode = mode;
    }

    private IEnumerator PlaySequence()
    {
        if (clips.Count == 1)
        {
            Record(PlayOnChannel(ResolvePlain(clips[0]), clips[0].volume, _loopSound));
            yield break;
        }
        do
        {
            var started = false;
            for (var i = 0; i < clips.Count; i++)
            {
                var record = clips[i];
                var source = PlayOnChannel(ResolvePlain(record), record.volume, record.loop);
                if (source == null) continue;
                started = true;
                // Only the clip that sounds is recorded: the play reads as playing, and a stop ends that clip.
                ForgetSources();
                Record(source);
                while (EngineObject.IsAlive(source) && (source.isPlaying || Audio.Paused || _isPause))
                    yield return null;
            }
            // A looping walk on a closed channel waits a frame per round instead of spinning within one.
            if (!started) yield return null;
        } while (_loopSound && clips.Count > 0);
    }

    private IEnumerator PlaySequence(Vector3 position, float minRadius, float radius)
    {
        if (clips.Count == 1)
        {
            Record(PlayPlaced(ResolvePlain(clips[0]), clips[0].volume, _loopSound, position, minRadius, radius));
            yield break;
        }
        do
        {
            var waited = false;
            for (var i = 0; i < clips.Count; i++)
            {
                var record = clips[i];
                var source = PlayPlaced(ResolvePlain(record), record.volume, record.loop, position, minRadius, radius);
                if (source == null) continue;
                ForgetSources();
                Record(source);
                while (EngineObject.IsAlive(source) && source.isPlaying)
                {
                    waited = true;
                    yield return null;
                }
            }
            if (!waited) yield return null;
        } while (_loopSound && clips.Count > 0);
    }

    private Routine? Run(IEnumerator sequence)
    {
        var manager = AudioManager.Instance;
        if (manager == null || !manager.isActiveAndEnabled) return null;
        return manager.StartCoroutine(sequence);
    }

    private AudioActionClip? PickRandom()
    {
        if (clips.Count == 0)
        {
            // A catalogue entry without clips is bad data: said once per play, and nothing sounds.
            Quillo.Engine.Engine.CurrentOrNull?.Log.Error(EmptyClipsError);
            return null;
        }
        return clips[SoundDice.Shared.Range(0, clips.Count)];
    }

    private AudioSource? PlayOnChannel(AudioClip? clip, float volume, bool loop) => type switch
    {
        ActionType.Voice => Audio.PlayVoice(clip, volume, loop),
        ActionType.Music => Audio.PlayBackClip(clip, volume, loop),
        ActionType.Sound => Audio.PlayClip(clip, volume, loop, false),
        _ => null,
    };

    // At a place, music plays as sound (only the background track has no place).
    private AudioSource? PlayPlaced(AudioClip? clip, float volume, bool loop, Vector3 position, float minRadius, float radius) => type switch
    {
        ActionType.Voice => Audio.PlayVoice(clip, volume, loop, position, minRadius, radius),
        _ => Audio.PlayClip(clip, volume, loop, position, minRadius, radius),
    };

    private static AudioClip? ResolvePlain(AudioActionClip record) => record.useResourceClip ? SoundBank.Load(record.clipName) : record.clip;

    private static AudioClip? ResolveWithFallback(AudioActionClip record) => ResolvePlain(record) ?? SoundBank.Muted;

    private void ForgetSources()
    {
        _sources.Clear();
        _leases.Clear();
    }

    private void Record(AudioSource? source)
    {
        _sources.Add(source);
        _leases.Add(source != null && AudioManager.Instance is { } manager ? manager.LeaseOf(source) : 0);
    }

    /// <summary>The recorded source at <paramref name="index"/> while it exists and still plays for this action.</summary>
    private AudioSource? Owned(int index)
    {
        var source = _sources[index];
        if (!EngineObject.IsAlive(source)) return null;
        var lease = _leases[index];
        if (lease != 0 && AudioManager.Instance is { } manager && manager.LeaseOf(source) != lease) return null;
        return source;
    }
}
