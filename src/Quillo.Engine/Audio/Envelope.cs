namespace Quillo.Engine.Audio;

/// <summary>
/// A level over a sound's life, in seconds: rise to full over <see cref="Attack"/>, fall to
/// <see cref="Sustain"/> (0 to 1) over <see cref="Decay"/>, hold, and fade to silence over the last
/// <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked shape: instant rise, then an exponential-looking fall.</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0.25f, 0.1f);

    /// <summary>A percussive hit: instant rise and a fast fall.</summary>
    public static Envelope Hit => new(0.001f, 0.08f, 0f, 0.02f);

    /// <summary>Full level throughout, with short fades against clicks.</summary>
    public static Envelope Flat => new(0.005f, 0f, 1f, 0.005f);

    /// <summary>The level at <paramref name="time"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time > duration) return 0f;
        float level;
        if (time < Attack) level = time / Attack;
        else if (time < Attack + Decay) level = 1f - (1f - Sustain) * ((time - Attack) / Decay);
        else level = Sustain;
        var left = duration - time;
        if (Release > 0f && left < Release) level *= left / Release;
        return level;
    }
}
