namespace Quillo.Engine.Audio;

/// <summary>
/// The sound device. Voices are handles to one clip each; the engine computes every volume and pan (positional
/// sound, mixer groups) and the backend only plays. Pan runs from -1 (left) to 1 (right).
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for logs ("raylib", "null").</summary>
    string Name { get; }

    /// <summary>A voice for <paramref name="clip"/>; <paramref name="looping"/> voices must loop without a gap.</summary>
    int CreateVoice(AudioClip clip, bool looping);

    void DestroyVoice(int voice);

    /// <summary>Starts from the beginning.</summary>
    void Play(int voice);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetPan(int voice, float pan);

    /// <summary>Once per frame, after the voices were set: feed streams.</summary>
    void Update();

    /// <summary>Decodes a sound file ("wav", "ogg"); null when the backend cannot read the type.</summary>
    AudioClip? Decode(string name, string fileType, byte[] data);
}
