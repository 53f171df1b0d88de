/*
 * Plays clips through raylib behind integer voice handles and decodes sound files into clips.
 * TryOpen must succeed before an instance exists, so the methods can count on an open device.
 * CreateVoice picks the kind of voice once: a one-shot aliases the sound SoundOf caches per clip,
 * a looping one gets its own stream, and each later call branches on IsStream. Play fills a stream
 * for the first time and Update, called regularly, keeps it filled through Feed. Calls with an
 * unknown handle do nothing. Dispose releases voices, then sounds, then the device.
 */
using System.Runtime.InteropServices;
using Quillo.Engine.Audio;
using Raylib_cs;
using AudioClip = Quillo.Engine.Audio.AudioClip;

namespace Quillo.Engine.Raylib.Audio;

/// <summary>
/// The sound device through raylib. A voice that plays once is an alias of the clip's loaded sound; a looping
/// voice is a stream fed from the clip in a ring, so that it wraps without a gap (raylib sounds do not loop).
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames written to a stream at a time (about 46 ms at 44.1 kHz).</summary>
    private const int StreamFrames = 2048;

    private sealed class Voice
    {
        public required AudioClip Clip;
        /// <summary>
        /// Decides which of Alias and Stream is set; the other stays at its default and must not be
        /// passed to raylib.
        /// </summary>
        public bool IsStream;
        public Sound Alias;
        public AudioStream Stream;
        /// <summary>
        /// Next clip frame Feed will write, from 0 to the clip's frame count less one; it counts
        /// frames, not single samples.
        /// </summary>
        public int Position;
        /// <summary>
        /// Set by Play and cleared by Stop alone, so a one-shot that has run to its end still
        /// counts as playing here.
        /// </summary>
        public bool Playing;
        public bool Paused;
    }

    /// <summary>
    /// The version is the clip's at upload time; a different one on a later lookup means the
    /// samples must be uploaded again.
    /// </summary>
    private readonly Dictionary<AudioClip, (Sound sound, int version)> _sounds = new();
    private readonly List<Sound> _retired = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Shared by all streams, as Feed fills and hands it over in one go; it has room for two
    /// channels.
    /// </summary>
    private readonly float[] _chunk = new float[StreamFrames * 2];
    private int _next = 1;
    private bool _disposed;

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    /// <summary>Opens the default sound device; null when there is none (a machine without a sound card).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) return null;
        // Applies to streams loaded afterwards, so it comes before any voice; Feed writes exactly
        // this many frames per buffer.
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioBackend();
    }

    /// <summary>The raylib device, or the null backend with one log line when no device opens.</summary>
    public static IAudioBackend OpenOrNull(Action<string>? log = null) => AudioModule.OpenBackend(TryOpen, log);

    /// <summary>Adds an audio module to <paramref name="engine"/>: the sound device, or silence when there is none.</summary>
    public static AudioModule Install(Engine engine) =>
        AudioModule.Install(engine, OpenOrNull(message => engine.Log.Warning(message)));

    public int CreateVoice(AudioClip clip, bool looping)
    {
        var voice = new Voice { Clip = clip, IsStream = looping };
        // 32 bits per sample makes raylib read the stream's data as floats, which is what Feed
        // writes.
        if (looping) voice.Stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        else voice.Alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        var handle = _next++;
        _voices[handle] = voice;
        return handle;
    }

    public void DestroyVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Unload(v);
    }

    public void Play(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Playing = true;
        // Without this, Update would go on skipping a stream that was paused and then played anew.
        v.Paused = false;
        if (v.IsStream)
        {
            Raylib_cs.Raylib.StopAudioStream(v.Stream);
            v.Position = 0;
            Raylib_cs.Raylib.PlayAudioStream(v.Stream);
            // Fills the buffers now; otherwise the loop would stay silent until the next Update.
            Feed(v);
        }
        else
        {
            Raylib_cs.Raylib.PlaySound(v.Alias);
        }
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Playing = false;
        v.Paused = false;
        if (v.IsStream) Raylib_cs.Raylib.StopAudioStream(v.Stream);
        else Raylib_cs.Raylib.StopSound(v.Alias);
    }

    public void Pause(int voice)
    {
        // A voice that is not playing cannot be paused, so a later Resume does not start it.
        if (!_voices.TryGetValue(voice, out var v) || !v.Playing) return;
        v.Paused = true;
        if (v.IsStream) Raylib_cs.Raylib.PauseAudioStream(v.Stream);
        else Raylib_cs.Raylib.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.IsStream) Raylib_cs.Raylib.ResumeAudioStream(v.Stream);
        else Raylib_cs.Raylib.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib_cs.Raylib.SetAudioStreamVolume(v.Stream, volume);
        else Raylib_cs.Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib_cs.Raylib.SetAudioStreamPitch(v.Stream, pitch);
        else Raylib_cs.Raylib.SetSoundPitch(v.Alias, pitch);
    }

    /// <summary>
    /// Takes -1 for left to 1 for right and flips it for raylib: -1 becomes 1, 0 becomes 0.5, 1
    /// becomes 0.
    /// </summary>
    public void SetPan(int voice, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // raylib's pan is 0.5 in the middle and 1 fully on the left channel.
        var raylibPan = 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
        if (v.IsStream) Raylib_cs.Raylib.SetAudioStreamPan(v.Stream, raylibPan);
        else Raylib_cs.Raylib.SetSoundPan(v.Alias, raylibPan);
    }

    /// <summary>
    /// One write lasts about 46 ms at 44.1 kHz, so longer gaps between calls can let a loop run
    /// dry.
    /// </summary>
    public void Update()
    {
        foreach (var v in _voices.Values)
            if (v.IsStream && v.Playing && !v.Paused) Feed(v);
    }

    /// <summary>
    /// Accepts the type with or without its dot and in any case ("OGG" becomes ".ogg"). An unknown
    /// type gives null, while a known one with unreadable data throws FormatException.
    /// </summary>
    public AudioClip? Decode(string name, string fileType, byte[] data)
    {
        var type = "." + fileType.TrimStart('.').ToLowerInvariant();
        if (type == ".wav") return AudioClip.FromWav(name, data);
        if (type != ".ogg" && type != ".mp3" && type != ".flac") return null;
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(type, data);
        if (!Raylib_cs.Raylib.IsWaveValid(wave)) throw new FormatException("not a readable " + type + " file");
        try
        {
            if (wave.Channels < 1 || wave.Channels > 2) throw new FormatException("only mono and stereo sounds are played");
            // SampleCount holds frames, so 1000 stereo frames make 2000 floats.
            var count = (int)wave.SampleCount * (int)wave.Channels;
            var samples = Raylib_cs.Raylib.LoadWaveSamples(wave);
            try
            {
                // The clip needs a managed copy because raylib's samples are freed on the way out.
                var copy = new float[count];
                new ReadOnlySpan<float>(samples, count).CopyTo(copy);
                return AudioClip.FromSamples(name, copy, (int)wave.Channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Aliases share the sample data of their source sound, so they go before the sounds do.
        foreach (var v in _voices.Values) Unload(v);
        _voices.Clear();
        foreach (var (sound, _) in _sounds.Values) Raylib_cs.Raylib.UnloadSound(sound);
        foreach (var sound in _retired) Raylib_cs.Raylib.UnloadSound(sound);
        _sounds.Clear();
        _retired.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var cached))
        {
            if (cached.version == clip.Version) return cached.sound;
            // Aliases may still play the old samples; the old sound goes when the device closes.
            _retired.Add(cached.sound);
        }
        var samples = clip.Data;
        var pcm = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        try
        {
            // Scales to 16 bits, dropping the fraction: 0.5 becomes 16383, and 1.7 is clamped to
            // 32767 instead of wrapping round.
            for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // raylib names it so, but it counts frames
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = pcm,
            };
            var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            _sounds[clip] = (sound, clip.Version);
            return sound;
        }
        finally
        {
            // LoadSoundFromWave has copied the samples into raylib's own buffer, so this one can
            // go at once.
            NativeMemory.Free(pcm);
        }
    }

    /// <summary>Writes the next frames of the clip, wrapping at its end, into every buffer the stream has used up.</summary>
    private void Feed(Voice v)
    {
        var data = v.Clip.Data;
        var channels = v.Clip.channels;
        var frames = v.Clip.samples;
        // An empty clip has no frame to read, so its stream is left unfed.
        if (frames == 0) return;
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (var f = 0; f < StreamFrames; f++)
            {
                var at = v.Position * channels;
                for (var c = 0; c < channels; c++) _chunk[f * channels + c] = data[at + c];
                // With 3000 frames, the first write ends at position 2048; the second takes the
                // last 952, wraps, and ends at 1096.
                if (++v.Position >= frames) v.Position = 0;
            }
            fixed (float* chunk = _chunk) Raylib_cs.Raylib.UpdateAudioStream(v.Stream, chunk, StreamFrames);
        }
    }

    private static void Unload(Voice v)
    {
        if (v.IsStream)
        {
            Raylib_cs.Raylib.StopAudioStream(v.Stream);
            Raylib_cs.Raylib.UnloadAudioStream(v.Stream);
        }
        else
        {
            Raylib_cs.Raylib.StopSound(v.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(v.Alias);
        }
    }
}
