using System.Numerics;
using Quillo.Engine.Assets;

namespace Quillo.Engine.Audio;

/// <summary>
/// Sound as an engine module: owns the device backend, the mixer, the listener and every voice, and once per
/// frame (at render, after the sound positions moved) advances the voices and pushes volume, pan and pitch.
/// Voices run on real time, so sound keeps going in slow motion and while the game is paused.
/// </summary>
public sealed class AudioModule : IEngineModule
{
    private static readonly string[] s_clipExtensions = { ".wav", ".ogg" };

    private readonly List<AudioVoice> _voices = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Func<double> _clock;
    private double _lastTime = double.NaN;

    public AudioModule(IAudioBackend backend, Func<double>? clock = null)
    {
        Backend = backend;
        _clock = clock ?? StopwatchClock.Start();
        Current = this;
    }

    /// <summary>The module made last on this thread and not shut down.</summary>
    public static AudioModule? Current
    {
        get => t_current;
        private set => t_current = value;
    }

    // One a thread, as the engine's current pointer is: a game on another thread never hears this one's.
    [ThreadStatic] private static AudioModule? t_current;

    /// <summary>The running engine's audio module, else the one made last.</summary>
    public static AudioModule? Find() => Engine.CurrentOrNull?.GetModule<AudioModule>() ?? Current;

    /// <summary>
    /// Adds an audio module over <paramref name="backend"/> to an engine; its voices run on the engine's real time.
    /// </summary>
    public static AudioModule Install(Engine engine, IAudioBackend backend)
    {
        var module = engine.AddModule(new AudioModule(backend, () => engine.Time.realtimeSinceStartup));
        module.ServeClipsFrom(engine.Resources);
        return module;
    }

    /// <summary>
    /// Makes clips loadable by resource path: first the clips added with <see cref="AddClip"/> (the synthesised
    /// ones), then ".wav" and ".ogg" files in the resources folder.
    /// </summary>
    public void ServeClipsFrom(ResourceStore store) => store.RegisterSource<AudioClip>(path =>
    {
        if (_clips.TryGetValue(path, out var made)) return made;
        if (!store.TryResolveFile(path, s_clipExtensions, out var file)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (IOException e)
        {
            AudioLog.Warning("Audio: cannot read " + file + " (" + e.Message + ")");
            return null;
        }
        return LoadClip(Path.GetFileNameWithoutExtension(file), Path.GetExtension(file), bytes);
    });

    /// <summary>Serves <paramref name="clip"/> at a resource path ("Music/MenuLoop") to <see cref="ServeClipsFrom"/>.</summary>
    public void AddClip(string path, AudioClip clip) => _clips[path] = clip;

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; } = new();

    /// <summary>Where sound is heard from (the active camera, moved there every frame).</summary>
    public Vector3 ListenerPosition { get; set; }

    public Quaternion ListenerRotation { get; set; } = Quaternion.Identity;

    /// <summary>Holds every voice except those that ignore the listener's pause (and the interface group's).</summary>
    public bool ListenerPaused { get; set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>
    /// Opens a backend with <paramref name="open"/>; when it fails or gives none, plays silently through the null
    /// backend and says so in one log line.
    /// </summary>
    public static IAudioBackend OpenBackend(Func<IAudioBackend?> open, Action<string>? log = null)
    {
        log ??= AudioLog.Warning;
        try
        {
            if (open() is { } backend) return backend;
            log("Audio: no sound device could be opened; the game runs without sound");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log("Audio: the sound device failed to open (" + e.Message + "); the game runs without sound");
        }
        return new NullAudioBackend();
    }

    public AudioVoice CreateVoice(AudioMixerGroup? group = null)
    {
        var voice = new AudioVoice(this) { outputAudioMixerGroup = group };
        _voices.Add(voice);
        return voice;
    }

    public void ReleaseVoice(AudioVoice voice)
    {
        if (voice.Released) return;
        Stop(voice);
        DropHandle(voice);
        voice.Released = true;
        _voices.Remove(voice);
    }

    /// <summary>Plays a clip once, flat, through <paramref name="group"/> (effects when null).</summary>
    public AudioVoice? PlayOneShot(AudioClip clip, float volume = 1f, AudioMixerGroup? group = null)
    {
        var voice = CreateVoice(group);
        voice.IsOneShot = true;
        voice.clip = clip;
        voice.volume = volume;
        Play(voice);
        return voice;
    }

    /// <summary>Plays a clip once, fully positional at <paramref name="position"/>.</summary>
    public AudioVoice? PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f, float minDistance = 1f, float maxDistance = 500f,
        AudioRolloffMode rolloff = AudioRolloffMode.Logarithmic)
    {
        var voice = CreateVoice();
        voice.IsOneShot = true;
        voice.clip = clip;
        voice.volume = volume;
        voice.position = position;
        voice.spatialBlend = 1f;
        voice.minDistance = minDistance;
        voice.maxDistance = maxDistance;
        voice.rolloffMode = rolloff;
        Play(voice);
        return voice;
    }

    internal AudioVoice? PlayOneShot(AudioClip clip, AudioVoice template, float volumeScale)
    {
        var voice = CreateVoice(template.outputAudioMixerGroup);
        voice.IsOneShot = true;
        voice.OneShotOwner = template;
        voice.clip = clip;
        voice.volume = template.volume * volumeScale;
        voice.pitch = template.pitch;
        voice.panStereo = template.panStereo;
        voice.spatialBlend = template.spatialBlend;
        voice.minDistance = template.minDistance;
        voice.maxDistance = template.maxDistance;
        voice.rolloffMode = template.rolloffMode;
        voice.customRolloff = template.customRolloff;
        voice.position = template.position;
        voice.mute = template.mute;
        voice.ignoreListenerPause = template.ignoreListenerPause;
        Play(voice);
        return voice;
    }

    /// <summary>Reads a sound file into a clip; null (with one log line) when it cannot be read.</summary>
    public AudioClip? LoadClip(string name, string fileType, byte[] data)
    {
        try
        {
            var clip = Backend.Decode(name, fileType, data);
            if (clip == null) AudioLog.Warning("Audio: " + name + ": cannot read ." + fileType.TrimStart('.') + " files");
            return clip;
        }
        catch (FormatException e)
        {
            AudioLog.Warning("Audio: " + name + ": " + e.Message);
            return null;
        }
    }

    public void Render()
    {
        var now = _clock();
        var delta = double.IsNaN(_lastTime) ? 0.0 : Math.Max(0.0, now - _lastTime);
        _lastTime = now;
        Update((float)delta);
    }

    /// <summary>Advances every voice by <paramref name="deltaTime"/> real seconds and pushes it to the device.</summary>
    public void Update(float deltaTime)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            var voice = _voices[i];
            if (!voice.Playing)
            {
                if (voice.IsOneShot) ReleaseVoice(voice);
                continue;
            }
            Advance(voice, deltaTime);
            if (voice.Playing) Apply(voice);
            else if (voice.IsOneShot) ReleaseVoice(voice);
        }
        Backend.Update();
    }

    public void Shutdown()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) ReleaseVoice(_voices[i]);
        Backend.Dispose();
        if (Current == this) Current = null;
    }

    internal void Play(AudioVoice voice)
    {
        if (voice.Released) throw new InvalidOperationException("The voice was released.");
        var clip = voice.clip;
        if (clip == null || clip.samples == 0) return;
        if (voice.Handle == 0 || !ReferenceEquals(voice.HandleClip, clip) || voice.HandleLooping != voice.loop)
        {
            DropHandle(voice);
            voice.Handle = Backend.CreateVoice(clip, voice.loop);
            voice.HandleClip = clip;
            voice.HandleLooping = voice.loop;
            voice.SentVolume = -1f;
            voice.SentPan = float.NaN;
            voice.SentPitch = -1f;
        }
        voice.Playing = true;
        voice.UserPaused = false;
        voice.DevicePaused = false;
        voice.Time = 0.0;
        Apply(voice);
        Backend.Play(voice.Handle);
        if (Held(voice))
        {
            Backend.Pause(voice.Handle);
            voice.DevicePaused = true;
        }
    }

    internal void Stop(AudioVoice voice)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            if (_voices[i].OneShotOwner == voice) ReleaseVoice(_voices[i]);
        }
        if (!voice.Playing) return;
        voice.Playing = false;
        voice.UserPaused = false;
        voice.DevicePaused = false;
        voice.Time = 0.0;
        if (voice.Handle != 0) Backend.Stop(voice.Handle);
    }

    private bool Held(AudioVoice voice)
    {
        if (voice.UserPaused) return true;
        if (!ListenerPaused || voice.ignoreListenerPause) return false;
        for (var g = voice.outputAudioMixerGroup ?? Mixer.Effects; g != null; g = g.parent)
            if (g.ignoreListenerPause) return false;
        return true;
    }

    private void Advance(AudioVoice voice, float deltaTime)
    {
        var held = Held(voice);
        if (held != voice.DevicePaused)
        {
            if (held) Backend.Pause(voice.Handle);
            else Backend.Resume(voice.Handle);
            voice.DevicePaused = held;
        }
        if (held) return;

        var clip = voice.HandleClip!;
        voice.Time += deltaTime * voice.pitch;
        if (voice.Time < clip.length) return;
        if (voice.loop)
        {
            voice.Time %= clip.length;
            // A looping device voice wraps by itself; one made for a single play is started again.
            if (!voice.HandleLooping) Backend.Play(voice.Handle);
            return;
        }
        voice.Playing = false;
        voice.Time = 0.0;
        Backend.Stop(voice.Handle);
    }

    private void Apply(AudioVoice voice)
    {
        var (gain, pan) = SpatialAudio.Compute(ListenerPosition, ListenerRotation, voice.position, voice.spatialBlend,
            voice.panStereo, voice.minDistance, voice.maxDistance, voice.rolloffMode, voice.customRolloff);
        var group = voice.outputAudioMixerGroup ?? Mixer.Effects;
        var volume = voice.mute ? 0f : voice.volume * gain * group.EffectiveVolume;
        if (volume != voice.SentVolume)
        {
            Backend.SetVolume(voice.Handle, volume);
            voice.SentVolume = volume;
        }
        if (!(pan == voice.SentPan))
        {
            Backend.SetPan(voice.Handle, pan);
            voice.SentPan = pan;
        }
        if (voice.pitch != voice.SentPitch)
        {
            Backend.SetPitch(voice.Handle, voice.pitch);
            voice.SentPitch = voice.pitch;
        }
    }

    private void DropHandle(AudioVoice voice)
    {
        if (voice.Handle == 0) return;
        Backend.DestroyVoice(voice.Handle);
        voice.Handle = 0;
        voice.HandleClip = null;
    }
}
