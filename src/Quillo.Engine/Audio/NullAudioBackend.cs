/*
 * Hands out integer handles from CreateVoice and records later calls in the VoiceState stored
 * under each handle, which GetVoice returns live. Calls with an unknown or destroyed handle change
 * nothing, and GetVoice gives null for it. Time does not move here: Update is empty, so a voice
 * that does not loop still stays Playing until Stop.
 */
namespace Quillo.Engine.Audio;

/// <summary>
/// No sound device: voices are kept as plain state so that headless runs and tests behave as with a device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>What the engine last told the device about one voice.</summary>
    public sealed class VoiceState
    {
        public AudioClip Clip = null!;
        public bool Looping;
        public bool Playing;
        public bool Paused;
        public float Volume = 1f;
        public float Pitch = 1f;
        public float Pan;
        /// <summary>
        /// Counts Play calls, restarts included; Stop does not reset it.
        /// </summary>
        public int Plays;
    }

    private readonly Dictionary<int, VoiceState> _voices = new();
    /// <summary>
    /// Dispose leaves this counter alone, so voices made afterwards do not take over old handles.
    /// </summary>
    private int _next = 1;

    public string Name => "null";

    public int VoiceCount => _voices.Count;

    public VoiceState? GetVoice(int voice) => _voices.GetValueOrDefault(voice);

    public int CreateVoice(AudioClip clip, bool looping)
    {
        var handle = _next++;
        _voices[handle] = new VoiceState { Clip = clip, Looping = looping };
        return handle;
    }

    public void DestroyVoice(int voice) => _voices.Remove(voice);

    public void Play(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Playing = true;
        v.Paused = false;
        v.Plays++;
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Playing = false;
        v.Paused = false;
    }

    public void Pause(int voice)
    {
        // Playing stays true during a pause, so a paused voice has both flags set; pausing a
        // stopped voice does nothing.
        if (_voices.TryGetValue(voice, out var v) && v.Playing) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetPan(int voice, float pan)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pan = pan;
    }

    public void Update() { }

    /// <summary>
    /// Leading dots and case are ignored, so ".WAV" and "wav" both match; another type gives null.
    /// </summary>
    public AudioClip? Decode(string name, string fileType, byte[] data) =>
        fileType.TrimStart('.').Equals("wav", StringComparison.OrdinalIgnoreCase) ? AudioClip.FromWav(name, data) : null;

    public void Dispose() => _voices.Clear();
}
