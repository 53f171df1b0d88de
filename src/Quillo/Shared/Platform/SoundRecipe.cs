using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform;

/// <summary>
/// How one clip of the sound bank is synthesised. Only the fields its <see cref="kind"/> reads matter; the
/// <see cref="layers"/> are made the same way and mixed in, for sounds with a body and a tail.
/// </summary>
public sealed class SoundRecipe
{
    public string name = "";
    public SoundKind kind;
    public float seconds = 0.3f;
    public float volume = 0.7f;
    public float frequency = 440f;
    /// <summary>The frequency a tone sweeps to; 0 holds <see cref="frequency"/>.</summary>
    public float endFrequency;
    public Waveform waveform = Waveform.Sine;
    public float attack = 0.005f;
    public float decay = 0.1f;
    public float sustain = 0.5f;
    public float release = 0.05f;
    public float darkness = 0.5f;
    public int seed = 1;
    public float[] notes = Array.Empty<float>();
    public float noteSeconds = 0.12f;
    public float bpm = 120f;
    public int bars = 4;
    public float rpm = 2000f;
    /// <summary>Where a layer starts within the clip, in seconds.</summary>
    public float offset;
    public List<SoundRecipe> layers = new();
}
