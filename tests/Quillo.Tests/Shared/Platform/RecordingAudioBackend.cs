using Quillo.Engine.Audio;

namespace Quillo.Tests.Shared.Platform;

/// <summary>A sound device that only writes down what the engine tells it: voices, plays, pauses and volumes.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice
    {
        public required AudioClip Clip;
        public bool Looping;
        public bool Playing;
        public bool Paused;
        public float Volume = 1f;
        public float Pitch = 1f;
        public int Plays;

        public bool Sounding => Playing && !Paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;

    /// <summary>The clip names in the order the device was told to start them.</summary>
    public List<string> Started { get; } = new();

    public string Name => "recording";

    /// <summary>Voices that play and are not paused.</summary>
    public List<Voice> Sounding()
    {
        var sounding = new List<Voice>();
        foreach (var voice in _voices.Values)
            if (voice.Sounding) sounding.Add(voice);
        return sounding;
    }

    /// <summary>The sounding voices of <paramref name="clip"/>.</summary>
    public List<Voice> Sounding(string clip) => Sounding().FindAll(v => v.Clip.name == clip);

    /// <summary>The one sounding voice of <paramref name="clip"/>; fails when there is none or several.</summary>
    public Voice Single(string clip) => Assert.Single(Sounding(clip));

    /// <summary>Every voice of <paramref name="clip"/> the device still holds, sounding or not.</summary>
    public List<Voice> Held(string clip)
    {
        var held = new List<Voice>();
        foreach (var voice in _voices.Values)
            if (voice.Clip.name == clip) held.Add(voice);
        return held;
    }

    public int CreateVoice(AudioClip clip, bool looping)
    {
        var handle = _next++;
        _voices[handle] = new Voice { Clip = clip, Looping = looping };
        return handle;
    }

    public void DestroyVoice(int voice) => _voices.Remove(voice);

    public void Play(int voice)
    {
        var v = _voices[voice];
        v.Playing = true;
        v.Paused = false;
        v.Plays++;
        Started.Add(v.Clip.name);
    }

    public void Stop(int voice)
    {
        var v = _voices[voice];
        v.Playing = false;
        v.Paused = false;
    }

    public void Pause(int voice) => _voices[voice].Paused = true;

    public void Resume(int voice) => _voices[voice].Paused = false;

    public void SetVolume(int voice, float volume) => _voices[voice].Volume = volume;

    public void SetPitch(int voice, float pitch) => _voices[voice].Pitch = pitch;

    public void SetPan(int voice, float pan) { }

    public void Update() { }

    public AudioClip? Decode(string name, string fileType, byte[] data) => null;

    public void Dispose() => _voices.Clear();
}
