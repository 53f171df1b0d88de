using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using ActionType = Quillo.Shared.Platform.AudioAction.ActionType;
using GameEngine = Quillo.Engine.Engine;

namespace Vantrel.Audio;

/// <summary>
/// Owns every audio source the game plays its clips through: a pool of reused sources, three channels (sound,
/// music, voice) each with a volume and an on switch, one source for background music, and the global pause,
/// resume and stop. It lives on a persistent object that also carries the game's audio listener; the scenes move
/// that object to the active camera, so sounds without a place are heard there.
/// </summary>
public sealed class AudioManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool IsDestroyed;
        public AudioManager? Instance;
        public GameEngine? Engine;
    }

    public const string ObjectName = "_audio controller";
    public const string HolderName = "_sounds";

    /// <summary>A pooled or registered source, the volume its caller asked for (before the channel's) and its channel.</summary>
    public struct AudioAction
    {
        public AudioSource Source;
        public float Volume;
        public ActionType Type;

        public AudioAction(AudioSource source, float volume, ActionType type)
        {
            Source = source;
            Volume = volume;
            Type = type;
        }
    }

    public static bool IsDestroyed
    {
        get => Held.IsDestroyed;
        set => Held.IsDestroyed = value;
    }

    private readonly List<AudioAction> _allClips = new();
    private readonly List<AudioAction> _customClips = new();
    private AudioAction _backgroundMusic;
    private bool _hasBackgroundMusic;
    private SceneObject _stackObj = null!;
    private readonly Stack<AudioAction> _stack = new();
    // How often each pooled source was handed out: a caller that kept a source can tell it was reused since.
    private readonly Dictionary<AudioSource, int> _leases = new();
    private bool _isPaused;
    private bool _isPausedBackground;
    private bool _isIsPausedVoice;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;
    private float _voiceVolume = 1f;
    private bool _isSoundEnable = true;
    private bool _isMusicEnable = true;
    private bool _isVoiceEnable = true;

    /// <summary>The manager, made on first use; null once it was destroyed, and with no engine running.</summary>
    public static AudioManager? Instance
    {
        get
        {
            var engine = GameEngine.CurrentOrNull;
            if (!ReferenceEquals(engine, Held.Engine))
            {
                // Another engine is another run (tests make many): the old manager went with its engine.
                Held.Engine = engine;
                Held.Instance = null;
                IsDestroyed = false;
            }
            if (IsDestroyed || engine == null) return null;
            if (!IsAlive(Held.Instance)) Held.Instance = Create();
            return Held.Instance;
        }
    }

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            ApplyVolume(ActionType.Sound, value);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            ApplyVolume(ActionType.Music, value);
            // The background track follows the slider as the pooled music does, not only from its next track on.
            if (_hasBackgroundMusic && IsAlive(_backgroundMusic.Source))
                _backgroundMusic.Source.volume = value * _backgroundMusic.Volume;
        }
    }

    public float VoiceVolume
    {
        get => _voiceVolume;
        set
        {
            _voiceVolume = value;
            ApplyVolume(ActionType.Voice, value);
        }
    }

    public bool IsSoundEnable
    {
        get => _isSoundEnable;
        set
        {
            _isSoundEnable = value;
            if (!value) Stop();
        }
    }

    public bool IsMusicEnable
    {
        get => _isMusicEnable;
        set
        {
            _isMusicEnable = value;
            if (value) ResumeBackgroundMusic();
            else PauseBackgroundMusic();
        }
    }

    public bool IsVoiceEnabled
    {
        get => _isVoiceEnable;
        set => _isVoiceEnable = value;
    }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (value) Pause();
            else Resume();
        }
    }

    public bool IsPausedBackground
    {
        get => _isPausedBackground;
        set
        {
            if (value) PauseBackgroundMusic();
            else ResumeBackgroundMusic();
        }
    }

    public bool IsPausedVoice
    {
        get => _isIsPausedVoice;
        set => _isIsPausedVoice = value;
    }

    public bool IsBackgroundMusicPlaying => _hasBackgroundMusic && IsAlive(_backgroundMusic.Source) && _backgroundMusic.Source.isPlaying;

    /// <summary>The background-music source, once one was taken.</summary>
    public AudioSource? BackgroundSource => _hasBackgroundMusic ? _backgroundMusic.Source : null;

    /// <summary>Sources started by the play operations and not yet back in the pool.</summary>
    public int PlayingCount => _allClips.Count;

    /// <summary>Free sources in the pool.</summary>
    public int FreeCount => _stack.Count;

    /// <summary>How many times <paramref name="source"/> was handed out; 0 for a source the pool does not own.</summary>
    public int LeaseOf(AudioSource source) => _leases.GetValueOrDefault(source);

    public AudioSource? Play(AudioClip? clip, float volume, bool loop) =>
        StartClip(clip, volume, loop, ActionType.Sound, _isSoundEnable, false, default, 0f, 0f);

    public AudioSource? Play(AudioClip? clip, float volume, bool loop, float minRadius, float radius, Vector3 position) =>
        StartClip(clip, volume, loop, ActionType.Sound, _isSoundEnable, true, position, minRadius, radius);

    public AudioSource? PlayBack(AudioClip? clip, float volume, bool loop) =>
        StartClip(clip, volume, loop, ActionType.Music, _isMusicEnable, false, default, 0f, 0f);

    public AudioSource? PlayVoice(AudioClip? clip, float volume, bool loop) =>
        StartClip(clip, volume, loop, ActionType.Voice, _isVoiceEnable, false, default, 0f, 0f);

    public AudioSource? PlayVoice(AudioClip? clip, float volume, bool loop, float minRadius, float radius, Vector3 position) =>
        StartClip(clip, volume, loop, ActionType.Voice, _isVoiceEnable, true, position, minRadius, radius);

    /// <summary>Plays a track on the background source; a track of the same name goes on as it is.</summary>
    public AudioSource PlayBackgroundMusic(AudioClip? clip, float volume, bool loop)
    {
        if (_hasBackgroundMusic && IsAlive(_backgroundMusic.Source))
        {
            var current = _backgroundMusic.Source;
            if (current.clip != null && current.enabled)
            {
                if (clip != null && current.clip.name == clip.name) return current;
                StopBackgroundMusic();
            }
        }
        if (!_hasBackgroundMusic || !IsAlive(_backgroundMusic.Source))
        {
            _backgroundMusic = GetFreeSource();
            _hasBackgroundMusic = true;
        }
        var source = _backgroundMusic.Source;
        ResetSource(source);
        source.clip = clip;
        _backgroundMusic.Volume = volume;
        _backgroundMusic.Type = ActionType.Music;
        source.volume = _musicVolume * volume;
        source.loop = loop;
        source.enabled = true;
        if (_isMusicEnable) source.Play();
        _isPausedBackground = false;
        return source;
    }

    public void StopBackgroundMusic()
    {
        if (_hasBackgroundMusic && IsAlive(_backgroundMusic.Source))
        {
            _backgroundMusic.Source.Stop();
            _backgroundMusic.Source.enabled = false;
        }
        _isPausedBackground = false;
    }

    public void PauseBackgroundMusic()
    {
        if (!_hasBackgroundMusic || !IsAlive(_backgroundMusic.Source)) return;
        if (_backgroundMusic.Source.isPlaying) _backgroundMusic.Source.Pause();
        _isPausedBackground = true;
    }

    public void ResumeBackgroundMusic()
    {
        if (!_isMusicEnable || !_hasBackgroundMusic || !IsAlive(_backgroundMusic.Source)) return;
        var source = _backgroundMusic.Source;
        if (!source.isPlaying && source.isActiveAndEnabled)
        {
            if (source.voice is { isPaused: true }) source.UnPause();
            else source.Play();
        }
        _isPausedBackground = false;
    }

    /// <summary>Pauses every pooled and registered source; nothing while the sound channel is off.</summary>
    public void Pause()
    {
        if (!_isSoundEnable) return;
        _isPaused = true;
        PauseAll(_allClips);
        PauseAll(_customClips);
    }

    /// <summary>Resumes the pooled and registered sources whose objects are active; nothing while the sound channel is off.</summary>
    public void Resume()
    {
        if (!_isSoundEnable) return;
        ResumeAll(_allClips);
        ResumeAll(_customClips);
        _isPaused = false;
    }

    /// <summary>Stops every pooled source and gives it back; registered sources and the background track go on.</summary>
    public void Stop()
    {
        for (var i = _allClips.Count - 1; i >= 0; i--)
        {
            var entry = _allClips[i];
            if (IsAlive(entry.Source))
            {
                entry.Source.Stop();
                entry.Source.pitch = 1f;
                entry.Source.enabled = false;
                entry.Source.clip = null;
            }
            _stack.Push(entry);
        }
        _allClips.Clear();
        _isPaused = false;
    }

    public void PauseVoiceSounds() { }

    public void ResumeVoiceSounds() { }

    public void StopVoiceSounds() { }

    /// <summary>Registers (or, with <paramref name="added"/> false, forgets) a source that belongs to another object.</summary>
    public static void AudioSourceAdded(AudioSource source, bool added)
    {
        var manager = Instance;
        if (manager == null) return;
        if (added)
        {
            var volume = source.volume;
            source.volume = volume * manager._soundVolume;
            manager._customClips.Add(new AudioAction(source, volume, ActionType.Sound));
            return;
        }
        for (var i = 0; i < manager._customClips.Count; i++)
        {
            if (!ReferenceEquals(manager._customClips[i].Source, source)) continue;
            manager._customClips.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// Grows the pool to <paramref name="count"/> sources, those playing included: a race makes them while it loads,
    /// so a burst of sounds in the middle of it (the sparks of a pile-up) finds them ready.
    /// </summary>
    public void ReserveSources(int count)
    {
        _leases.EnsureCapacity(count);
        for (var held = _stack.Count + _allClips.Count; held < count; held++)
        {
            var source = MakeSource();
            source.Prepare();
            _leases[source] = 0;
            _stack.Push(new AudioAction(source, 1f, ActionType.Sound));
        }
        _allClips.EnsureCapacity(count);
    }

    private AudioSource MakeSource()
    {
        var made = new SceneObject("Audio Action");
        made.transform.SetParent(_stackObj.transform, false);
        var fresh = made.AddComponent<AudioSource>();
        fresh.playOnAwake = false;
        return fresh;
    }

    /// <summary>Takes a source from the pool, growing the pool when it is empty.</summary>
    internal AudioAction GetFreeSource()
    {
        if (_stack.Count == 0)
            _stack.Push(new AudioAction(MakeSource(), 1f, ActionType.Sound));
        var entry = _stack.Pop();
        if (!IsAlive(entry.Source))
        {
            var replacement = _stackObj.AddComponent<AudioSource>();
            replacement.playOnAwake = false;
            replacement.enabled = false;
            entry.Source = replacement;
        }
        _leases[entry.Source] = _leases.GetValueOrDefault(entry.Source) + 1;
        return entry;
    }

    /// <summary>Each frame: finished clips go back to the pool; paused ones keep their place.</summary>
    protected override void Update()
    {
        for (var i = _allClips.Count - 1; i >= 0; i--)
        {
            var entry = _allClips[i];
            var source = entry.Source;
            if (IsAlive(source))
            {
                if (source.isPlaying || source.time != 0f || source.voice is { isPaused: true }) continue;
                source.enabled = false;
                source.clip = null;
            }
            _allClips.RemoveAt(i);
            _stack.Push(entry);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Held.Instance, this)) IsDestroyed = true;
    }

    private static AudioManager Create()
    {
        var host = new SceneObject(ObjectName);
        var manager = host.AddComponent<AudioManager>();
        DontDestroyOnLoad(host);
        host.AddComponent<AudioListener>();
        manager._stackObj = new SceneObject(HolderName);
        manager._stackObj.transform.SetParent(host.transform, false);
        for (var i = 0; i < 2; i++)
        {
            var child = new SceneObject("AudioAction");
            child.transform.SetParent(manager._stackObj.transform, false);
            var source = child.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.enabled = false;
            manager._stack.Push(new AudioAction(source, 1f, ActionType.Sound));
        }
        return manager;
    }

    private AudioSource? StartClip(AudioClip? clip, float volume, bool loop, ActionType type, bool channelOn, bool positional,
        Vector3 position, float minRadius, float radius)
    {
        if (!channelOn) return null;
        var entry = GetFreeSource();
        var source = entry.Source;
        ResetSource(source);
        if (positional)
        {
            source.transform.position = position;
            source.minDistance = minRadius;
            source.maxDistance = radius;
            source.spatialBlend = 1f;
        }
        else
        {
            source.transform.localPosition = Vector3.Zero;
            source.spatialBlend = 0f;
        }
        source.clip = clip;
        source.volume = ChannelVolume(type) * volume;
        source.loop = loop;
        source.enabled = true;
        entry.Volume = volume;
        entry.Type = type;
        _allClips.Add(entry);
        source.Play();
        return source;
    }

    // A reused source must not keep the pitch or roll-off its last caller gave it.
    private static void ResetSource(AudioSource source)
    {
        source.pitch = 1f;
        source.rolloffMode = AudioRolloffMode.Logarithmic;
    }

    private float ChannelVolume(ActionType type) => type switch
    {
        ActionType.Music => _musicVolume,
        ActionType.Voice => _voiceVolume,
        _ => _soundVolume,
    };

    private void ApplyVolume(ActionType type, float value)
    {
        ApplyVolume(_allClips, type, value);
        ApplyVolume(_customClips, type, value);
    }

    private static void ApplyVolume(List<AudioAction> entries, ActionType type, float value)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Type == type && IsAlive(entry.Source)) entry.Source.volume = value * entry.Volume;
        }
    }

    private static void PauseAll(List<AudioAction> entries)
    {
        for (var i = 0; i < entries.Count; i++)
            if (IsAlive(entries[i].Source)) entries[i].Source.Pause();
    }

    private static void ResumeAll(List<AudioAction> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var source = entries[i].Source;
            if (IsAlive(source) && source.gameObject.activeInHierarchy) source.UnPause();
        }
    }
}
