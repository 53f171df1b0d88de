namespace Quillo.Shared.Platform;

/// <summary>The stored form of "Audio/SoundBank": every clip the catalogue names, as recipes.</summary>
public sealed class SoundBankTable
{
    public List<SoundRecipe> clips = new();
}
