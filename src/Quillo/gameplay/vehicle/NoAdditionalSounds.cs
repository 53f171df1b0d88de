using Quillo.Platform;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Until the scenes carry additional sound sources of their own, there is nothing to turn down.</summary>
public sealed class NoAdditionalSounds : IAdditionalSounds
{
    public static readonly NoAdditionalSounds Instance = new();

    public void SetVolume(SoundAdditionalController source, float volume) { }
}
