using System.Numerics;

namespace Quillo.Engine.Audio;

/// <summary>
/// One playing sound: a clip with its volume, pitch, pan, loop flag and, for positional sound, a world position
/// with a blend between flat and fully positional and a fade between a minimum and maximum distance. Made by
/// <see cref="AudioModule.CreateVoice"/>; the module pushes its state to the device every frame.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioModule _module;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private int _priority = 128;

    internal AudioVoice(AudioModule module) => _module = module;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Linear volume from 0 to 1.</summary>
    public float volume { get => _volume; set => _volume = Finite(value, 0f, 1f, _volume); }

    /// <summary>Playback speed; 1 is normal, 2 an octave up. Kept between 0.01 and 4.</summary>
    public float pitch { get => _pitch; set => _pitch = Finite(value, 0.01f, 4f, _pitch); }

    /// <summary>Flat stereo placement from -1 (left) to 1 (right).</summary>
    public float panStereo { get => _pan; set => _pan = Finite(value, -1f, 1f, _pan); }

    public bool loop { get; set; }

    /// <summary>0 plays flat (2D), 1 fully from <see cref="position"/> (3D).</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = Finite(value, 0f, 1f, _spatialBlend); }

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float minDistance { get => _minDistance; set => _minDistance = Finite(value, 0f, float.MaxValue, _minDistance); }

    /// <summary>Where the fade ends: silence for the linear mode, the last step of the logarithmic one.</summary>
    public float maxDistance { get => _maxDistance; set => _maxDistance = Finite(value, 0f, float.MaxValue, _maxDistance); }

    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>For <see cref="AudioRolloffMode.Custom"/>: volume from distance / max distance (both 0 to 1).</summary>
    public Func<float, float>? customRolloff { get; set; }

    /// <summary>World position of the sound, used as far as <see cref="spatialBlend"/> asks.</summary>
    public Vector3 position { get; set; }

    /// <summary>The mixer group it plays through; effects when null.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>0 is the most important, 256 the least; kept for callers that rank their sounds.</summary>
    public int priority { get => _priority; set => _priority = Math.Clamp(value, 0, 256); }

    public bool mute { get; set; }

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>True from Play until it ends or is stopped; false while paused by <see cref="Pause"/>.</summary>
    public bool isPlaying => Playing && !UserPaused;

    public bool isPaused => Playing && UserPaused;

    /// <summary>Seconds into the clip; 0 when stopped or finished.</summary>
    public float time => (float)Time;

    /// <summary>The volume last sent to the device (after distance, groups and mute).</summary>
    public float outputVolume => SentVolume;

    /// <summary>The pan last sent to the device, -1 (left) to 1 (right).</summary>
    public float outputPan => SentPan;

    internal bool Playing;
    internal bool UserPaused;
    internal bool DevicePaused;
    internal double Time;
    internal int Handle;
    internal AudioClip? HandleClip;
    internal bool HandleLooping;
    internal float SentVolume = -1f;
    internal float SentPan = float.NaN;
    internal float SentPitch = -1f;
    internal AudioVoice? OneShotOwner;
    internal bool IsOneShot;
    internal bool Released;

    public void Play() => _module.Play(this);

    public void Stop() => _module.Stop(this);

    public void Pause()
    {
        if (Playing) UserPaused = true;
    }

    public void UnPause() => UserPaused = false;

    /// <summary>Plays a clip once over this voice's settings without interrupting it.</summary>
    public AudioVoice? PlayOneShot(AudioClip clip, float volumeScale = 1f) => _module.PlayOneShot(clip, this, volumeScale);

    /// <summary>Gives the voice back to the module; it stops and must not be used again.</summary>
    public void Release() => _module.ReleaseVoice(this);

    private static float Finite(float value, float min, float max, float previous) =>
        float.IsNaN(value) ? previous : Math.Clamp(value, min, max);
}
