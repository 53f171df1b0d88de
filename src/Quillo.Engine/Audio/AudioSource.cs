using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Audio;

/// <summary>
/// A sound on a scene object. It plays through the engine's audio module, from the object's position as far as
/// <see cref="spatialBlend"/> asks; with <see cref="playOnAwake"/> it starts whenever it is enabled, and it stops
/// when disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private float _spatialBlend;
    private float _panStereo;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioRolloffMode _rolloffMode = AudioRolloffMode.Logarithmic;
    private AnimationCurve? _rolloffCurve;
    private int _priority = 128;
    private bool _mute;
    private bool _ignoreListenerPause;
    private AudioMixerGroup? _group;

    [NonSerialized] private AudioVoice? _voice;
    [NonSerialized] private AudioModule? _module;

    public bool playOnAwake = true;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_voice != null) _voice.clip = value;
        }
    }

    public float volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); Sync(); } }

    public float pitch { get => _pitch; set { _pitch = value; Sync(); } }

    public bool loop { get => _loop; set { _loop = value; Sync(); } }

    /// <summary>0 plays flat (2D), 1 fully from the object's position (3D).</summary>
    public float spatialBlend { get => _spatialBlend; set { _spatialBlend = Math.Clamp(value, 0f, 1f); Sync(); } }

    public float panStereo { get => _panStereo; set { _panStereo = Math.Clamp(value, -1f, 1f); Sync(); } }

    public float minDistance { get => _minDistance; set { _minDistance = MathF.Max(0f, value); Sync(); } }

    public float maxDistance { get => _maxDistance; set { _maxDistance = MathF.Max(0f, value); Sync(); } }

    public AudioRolloffMode rolloffMode { get => _rolloffMode; set { _rolloffMode = value; Sync(); } }

    /// <summary>The custom roll-off: volume over distance / max distance, for <see cref="AudioRolloffMode.Custom"/>.</summary>
    public AnimationCurve? rolloffCurve { get => _rolloffCurve; set { _rolloffCurve = value; Sync(); } }

    public int priority { get => _priority; set { _priority = Math.Clamp(value, 0, 256); Sync(); } }

    public bool mute { get => _mute; set { _mute = value; Sync(); } }

    public bool ignoreListenerPause { get => _ignoreListenerPause; set { _ignoreListenerPause = value; Sync(); } }

    public AudioMixerGroup? outputAudioMixerGroup { get => _group; set { _group = value; Sync(); } }

    public bool isPlaying => _voice is { isPlaying: true };

    /// <summary>Seconds into the clip; exactly 0 when stopped or finished (a paused sound keeps its place).</summary>
    public float time => _voice?.time ?? 0f;

    /// <summary>The voice that plays this source, made on first use; null without an audio module.</summary>
    public AudioVoice? voice => Voice();

    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            AudioLog.Warning("Audio: " + name + ": cannot play a disabled audio source");
            return;
        }
        var v = Voice();
        if (v == null) return;
        v.position = transform.position;
        v.Play();
    }

    /// <summary>Makes the source's voice now rather than at its first play: a pool readies its sources while a scene loads.</summary>
    public void Prepare() => Voice();

    public void Stop() => _voice?.Stop();

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.UnPause();

    /// <summary>Plays a clip once with this source's settings, on top of what it plays already.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) return;
        var v = Voice();
        if (v == null) return;
        v.position = transform.position;
        v.PlayOneShot(clip, volumeScale);
    }

    protected override void OnEnable()
    {
        if (playOnAwake && _clip != null) Play();
    }

    protected override void OnDisable() => _voice?.Stop();

    protected override void OnDestroy()
    {
        _voice?.Release();
        _voice = null;
    }

    /// <summary>Follows the object: the position is taken after every behaviour has moved it.</summary>
    protected override void LateUpdate()
    {
        if (_voice is { Playing: true }) _voice.position = transform.position;
    }

    private AudioVoice? Voice()
    {
        if (_voice != null) return _voice;
        _module ??= AudioModule.Find();
        if (_module == null) return null;
        _voice = _module.CreateVoice(_group);
        _voice.clip = _clip;
        Sync();
        return _voice;
    }

    private void Sync()
    {
        var v = _voice;
        if (v == null) return;
        v.volume = _volume;
        v.pitch = _pitch;
        v.loop = _loop;
        v.spatialBlend = _spatialBlend;
        v.panStereo = _panStereo;
        v.minDistance = _minDistance;
        v.maxDistance = _maxDistance;
        v.rolloffMode = _rolloffMode;
        var curve = _rolloffCurve;
        v.customRolloff = curve == null ? null : curve.Evaluate;
        v.priority = _priority;
        v.mute = _mute;
        v.ignoreListenerPause = _ignoreListenerPause;
        v.outputAudioMixerGroup = _group;
    }
}
