namespace Quillo.Shared.Platform;

/// <summary>How a clip of the sound bank is made.</summary>
public enum SoundKind
{
    /// <summary>A tone, optionally sweeping to <see cref="SoundRecipe.endFrequency"/>.</summary>
    Tone = 0,
    /// <summary>A noise burst; <see cref="SoundRecipe.darkness"/> from hiss to rumble.</summary>
    Noise = 1,
    /// <summary>A short interface click.</summary>
    Click = 2,
    /// <summary>Notes one after another, each ringing under the next.</summary>
    Chime = 3,
    /// <summary>A looping music bed.</summary>
    Music = 4,
    /// <summary>A looping engine tone at <see cref="SoundRecipe.rpm"/>.</summary>
    Engine = 5,
    /// <summary>Silence of <see cref="SoundRecipe.seconds"/>.</summary>
    Silence = 6,
}
